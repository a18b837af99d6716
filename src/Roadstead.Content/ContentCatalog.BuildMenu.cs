/*
 * Registers the build menu's category, building list and speed-up windows, each under the folder
 * below plus its UiEnum name, as in "Prefabs/Ui/BuildMenu/BuildingListView".
 */
using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string BuildMenuPath = "Prefabs/Ui/BuildMenu/";

    private static void AddBuildMenu(AssetCatalog catalog) => catalog
        .AddTemplate(BuildMenuPath + UiEnum.BuildingClassifyView, BuildMenuWindows.Categories)
        .AddTemplate(BuildMenuPath + UiEnum.BuildingListView, BuildMenuWindows.Kinds)
        .AddTemplate(BuildMenuPath + UiEnum.BuildingSpeedUpView, SpeedUpWindow.Build);
}
