using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>What a building, its bubble and its menu have in common when they are clicked.</summary>
public static class BuildingActions
{
    public const string NoRoadPossibleTip = "UI_Road_NonePossible";

    /// <summary>Roads are being edited, or one is being moved.</summary>
    public static bool AreRoadsBusy => RoadRootModelView.IsEditorRoadModel || Roads is { IsMoving: true };

    /// <summary>Whether the pointer is taken up with roads, or with a building that is placed or moved.</summary>
    public static bool IsMapBusy => BuildingModelView.HasSomeBuildingInHand || AreRoadsBusy;

    /// <summary>The scene's road grid. Every building asks at every click, so the search is not repeated while the grid lives.</summary>
    public static RoadRootModelView? Roads => field.IsAlive() ? field : field = Stage.Find<RoadRootModelView>();

    /// <summary>Opens the upgrade window, on its upgrade or its detail page, and flies to the building.</summary>
    public static void OpenUpgradeWindow(BuildingModelView building, bool showUpgrade = true)
    {
        var entity = building.getBuildingInfoEntity();
        var param = new BuildingUpgradeModelViewParam { IsShowUpgrade = showUpgrade, BuildingInfoEntity = entity };
        GameWindowManager.Instance.Open(UiEnum.BuildingUpgradeView, param);
        CameraHeightChangeController.MoveToBuilding(building.XCoord + building.Width / 2, building.YCoord + building.Height / 2);
    }

    /// <summary>Opens the road window with the shortest road that would connect the building, or says that none can.</summary>
    public static void ProposeRoad(BuildingModelView building)
    {
        var player = PlayerModel.PlayerData;
        if (player.PlayerDataBuilding.GetShortestRoadToBuildInNotConnectedStation(player, building.Id) is not { Count: > 0 } tiles)
        {
            RefusalTip.Show(NoRoadPossibleTip);
            return;
        }

        GameWindowManager.Instance.Open(UiEnum.RoadBuildView, building);
        Roads?.AddRoadListToSelectRoadDic(tiles);
    }
}
