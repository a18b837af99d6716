/*
 * Registers the building upgrade, detail and vehicle windows, together with the rows and cells
 * that are templates of their own.
 */
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string UpgradePath = "Prefabs/Ui/Upgrade/";

    /// <summary>
    /// Windows are keyed by UiEnum name and most parts by class name through nameof, but the gain
    /// row takes its key from BuffRowTemplate, so renaming a class does not by itself move that
    /// row.
    /// </summary>
    private static void AddUpgrade(AssetCatalog catalog) => catalog
        .AddTemplate(UpgradePath + UiEnum.BuildingUpgradeView, UpgradeWindow.Build)
        .AddTemplate(UpgradePath + BuildingUpgradeView.BuffRowTemplate, UpgradeWindow.GainRow)
        .AddTemplate(UpgradePath + nameof(BuildingUpgradeResNeed), UpgradeWindow.CostRow)
        .AddTemplate(UpgradePath + nameof(BuildingUpgradeFrontBuildingCellUI), UpgradeWindow.PrerequisiteCell)
        .AddTemplate(UpgradePath + UiEnum.BuildingDetailPopupView, BuildingDetailWindows.Portrait)
        .AddTemplate(UpgradePath + UiEnum.BuildingDetailMoreView, BuildingDetailWindows.LevelTable)
        .AddTemplate(UpgradePath + nameof(BuildingDetailMoreCell), BuildingDetailWindows.LevelRow)
        .AddTemplate(UpgradePath + UiEnum.BuildingCarView, VehicleWindow.Build)
        .AddTemplate(UpgradePath + nameof(BuildingCarCellUI), VehicleWindow.Cell);
}
