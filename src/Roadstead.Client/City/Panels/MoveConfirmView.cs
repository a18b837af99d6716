/*
 * Ends a move with one of two buttons, branching on IsBuildingMove throughout. Each redraw works
 * out afresh whether the place is allowed. Placing passes the move to PlayerNetManager, cancelling
 * resets the building or the road, and both then open the main HUD window. A refused click on the
 * place button shows a tip with the reason instead.
 */
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>Puts down, or puts back, the building or the road that is being moved.</summary>
public class MoveConfirmView : ViewBase<MoveConfirmModelView>
{
    public Button PlaceButton = null!;
    public Button CancelButton = null!;

    private BuildingModelView Building => ModelView.BuildingModelView;

    /// <summary>
    /// The model has no road grid until its road overload of SetData has run, so read this only
    /// when IsBuildingMove is false.
    /// </summary>
    private RoadRootView Roads => ModelView.RoadRootModelView.Owner.Require<RoadRootView>();

    public override void Refresh(object? dataChangedInfos) => RefreshButtonState();

    public void RefreshButtonState()
    {
        PlaceButton.Interactable = ModelView.IsBuildingMove ? Building.CanPlace : CanPlaceRoad();
        if (!ModelView.IsBuildingMove)
            Roads.RefreshTempMovePrefabArraw(PlaceButton.Interactable);
    }

    public void OnPlaceButtonClick()
    {
        if (ModelView.IsBuildingMove)
        {
            Building.AnnouncePickup(false);
            PlayerNetManager.NotifyBuildingMove(Building.Id, Building.XCoord, Building.YCoord);
        }
        else if (RoadRootModelView.WaitToMoveRoad is var (fromX, fromY) && RoadRootModelView.CurMovePos is var (toX, toY))
        {
            // Reached only when both tiles are known; otherwise nothing is sent, yet the HUD still
            // opens.
            PlayerNetManager.NotifyRoadMove(new TileCoordinateEntity(fromX, fromY), new TileCoordinateEntity(toX, toY));
        }

        ShowHud();
    }

    public void OnCancelButtonClick()
    {
        if (ModelView.IsBuildingMove)
        {
            Building.AnnouncePickup(false);
            Building.Owner.Require<BuildingView>().ResetMoveCoord();
        }
        else
        {
            Roads.ResetMoveRoad();
        }

        ShowHud();
    }

    protected override void OnEnable()
    {
        PlaceButton.Clicked.Add(OnPlaceButtonClick);
        PlaceButton.Refused.Add(OnPlaceButtonRefusedAfterRedraw);
        CancelButton.Clicked.Add(OnCancelButtonClick);
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable handler by handler; one left behind would run twice per click after the
        // panel is next enabled.
        PlaceButton.Clicked.Remove(OnPlaceButtonClick);
        PlaceButton.Refused.Remove(OnPlaceButtonRefusedAfterRedraw);
        CancelButton.Clicked.Remove(OnCancelButtonClick);
    }

    private void OnPlaceButtonRefusedAfterRedraw() => RefusalTip.AfterRedraw(PlaceButton, RefreshButtonState, OnPlaceButtonRefused);

    private void OnPlaceButtonRefused() => RefusalTip.Show(ModelView.IsBuildingMove
        ? AreaManager.PlacementHindrance(PlayerModel.PlayerData, Building.XCoord, Building.YCoord, Building.BuildingTypeId, Building.Id)
        : RoadRootView.CannotGoTip);

    /// <summary>A road may go back onto its own tile, or onto any free one.</summary>
    private static bool CanPlaceRoad()
    {
        var player = PlayerModel.PlayerData;
        if (RoadRootModelView.CurMovePos is not (var x, var y) target)
            return false;

        // The lifted road's own tile is tested first, since the player's data may still list a
        // road there and IsRoad would rule it out. Lifted from (3, 4), a road over (3, 4) passes
        // at once, while over (3, 5) it needs an allowed tile without a road.
        return target == RoadRootModelView.WaitToMoveRoad
            || (AreaManager.CanPlaceRoad(player, x, y) && !player.PlayerDataRoad.IsRoad(x, y));
    }

    private static void ShowHud() => GameWindowManager.Instance.Open(UiEnum.HomeMainView, null, WindowLayer.GameGui);
}
