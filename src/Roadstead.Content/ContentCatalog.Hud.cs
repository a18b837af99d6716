/*
 * Registers the main view's template with the resource, transport and chapter task windows.
 */
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string HudPath = "Prefabs/Ui/Hud/";

    /// <summary>
    /// The task row is keyed by the class name ChapterTaskItemView, the windows by their UiEnum
    /// names; renaming either changes the path under which the template is found.
    /// </summary>
    private static void AddHud(AssetCatalog catalog) => catalog
        .AddTemplate(HudPath + UiEnum.HomeMainView, HudTemplate.Build)
        .AddTemplate(HudPath + UiEnum.ResourceInfoView, ResourceInfoWindow.Build)
        .AddTemplate(HudPath + UiEnum.ResourceTransportView, TransportWindow.Build)
        .AddTemplate(HudPath + UiEnum.ChapterTaskView, ChapterWindows.Tasks)
        .AddTemplate(HudPath + nameof(ChapterTaskItemView), ChapterWindows.TaskRow)
        .AddTemplate(HudPath + UiEnum.ChapterTaskRewardView, ChapterWindows.Reward)
        .AddTemplate(HudPath + UiEnum.ChapterTaskShowView, ChapterWindows.Introduction);
}
