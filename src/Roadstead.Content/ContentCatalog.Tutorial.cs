/*
 * Registers the tutorial's step window and finger tip under the folder below, each by its UiEnum
 * name.
 */
using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string TutorialPath = "Prefabs/Tutorial/";

    private static void AddTutorial(AssetCatalog catalog) => catalog
        .AddTemplate(TutorialPath + UiEnum.ForceGuideView, TutorialWindows.Step)
        .AddTemplate(TutorialPath + UiEnum.GuideFingerTipView, TutorialWindows.FingerTip);
}
