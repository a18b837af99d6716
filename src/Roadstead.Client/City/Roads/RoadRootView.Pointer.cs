using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

// While roads are edited a click selects a tile; otherwise a long press lifts a road and a drag carries it.
public partial class RoadRootView
{
    /// <summary>The tile at a place on the screen, if a road may lie on it.</summary>
    private RoadModelView? UsableTileAt(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera || !Raycasts.Nearest(camera.ScreenRay(screenPoint), TerrainRay.Reach, RoadLayer, out var hit))
            return null;

        var cell = CityView.GetCellFromWorldPos(hit.Point);
        var isUsable = AreaManager.CanPlaceRoad(PlayerModel.PlayerData, cell.XCoord, cell.YCoord);
        return isUsable ? ModelView.GetRoadModelViewByCoordPos(cell) : null;
    }

    /// <summary>Whether a place on the screen lies over the grid, whether or not a road may lie there.</summary>
    private static bool IsOverGrid(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera || !Raycasts.Nearest(camera.ScreenRay(screenPoint), TerrainRay.Reach, RoadLayer, out var hit))
            return false;

        var cell = CityView.GetCellFromWorldPos(hit.Point);
        return CityGround.Contains(cell.XCoord, cell.YCoord);
    }

    private CoordPos? LiftableRoadAt(Vector2 screenPoint) =>
        !BuildingActions.IsMapBusy
        && UsableTileAt(screenPoint) is { CanMove: true, RoadStateEnum: RoadStateEnum.Normal, Select: false } tile
            ? tile.CoordPos
            : null;

    protected override void OnPointClickEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder) || BuildingModelView.HasSomeBuildingInHand || ModelView.IsMoving || !RoadRootModelView.IsEditorRoadModel)
            return;
        if (UsableTileAt(data.Position) is not { CanMove: true } tile)
        {
            var isStarter = UsableTileAt(data.Position) is not null;
            RefusalTip.Show(isStarter ? StarterRoadTip : IsOverGrid(data.Position) ? CannotGoTip : null);
            return;
        }

        var index = tile.GetRoadIndex();
        if (!(HasRoad(index) ? RoadRootModelView.IsEditorDestroyRoad : RoadRootModelView.IsEditorBuildRoad))
        {
            RefusalTip.Show(HasRoad(index) ? RoadThereTip : NoRoadTip);
            return;
        }

        if (ModelView.CurSelectRoadDic.ContainsKey(index))
            ModelView.RemoveCurSelectRoadDic(tile);
        else
            ModelView.AddToCurSelectRoadDic(tile);
    }

    protected override void OnPointerDownEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder))
            return;

        // A hold on a road that stays put is followed too, so that it can be told why nothing lifts.
        if (LiftableRoadAt(data.Position) is { } road)
            BeginHold(() => ShowMoveWait(road));
        else if (IsStarterRoadAt(data.Position))
            BeginHold(static () => { });
    }

    private bool IsStarterRoadAt(Vector2 screenPoint) =>
        !BuildingActions.IsMapBusy && UsableTileAt(screenPoint) is { CanMove: false, RoadStateEnum: RoadStateEnum.Normal };

    private void ShowMoveWait(CoordPos road)
    {
        // A panel's offset is in world axes, in which rows run to -z.
        var middle = RoadView.PositionOf(road);
        _moveWaitView = AddBuildingFollowUi<MoveWaitView>(MoveWaitViewName, new Vector3(middle.X, 0, -middle.Z), Owner);
    }

    protected override void HideMoveWait()
    {
        _moveWaitView?.Owner.Destroy();
        _moveWaitView = null;
    }

    protected override void OnBeginLongPressEvent(PointerResponser responder)
    {
        if (!IsOurs(responder) || !IsHeld)
            return;
        if (LiftableRoadAt(Pointers.Position) is not { } road)
        {
            EndHold();
            RefusalTip.Show(IsStarterRoadAt(Pointers.Position) ? StarterRoadTip : null);
            return;
        }

        if (Assets.Load<SceneObject>(RoadMoveTempPrefabPath) is not { } template)
            return;

        // An open menu would offer its windows in the middle of the move.
        BuildingModelView.SelectedBuildingModelView = null;
        _roadMoveTempPrefab ??= Utility.AddChildGameObjectAsLastSibling(template, Owner);
        (ModelView.IsMoving, RoadRootModelView.WaitToMoveRoad) = (true, road);
        CarryTo(road);
        GameWindowManager.Instance.CloseWindow(UiEnum.HomeMainView);
    }

    protected override void OnBeginDragEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder))
            return;

        // A pan keeps the road under the pointer, so it would otherwise ripen into a long press.
        EndHold();
        if (BuildingModelView.HasSomeBuildingInHand || RoadRootModelView.IsEditorRoadModel || !ModelView.IsMoving)
            return;

        // The road may have been left over a fixed one, from where it must still be possible to take it.
        if (UsableTileAt(data.PressPosition) is { } tile && tile.CoordPos == RoadRootModelView.CurMovePos)
        {
            ModelView.Draging = true;
            TouchCamera.Main?.Enabled = false;
        }
    }

    protected override void OnDragEvent(PointerResponser responder, PointerEvent data)
    {
        if (IsOurs(responder) && ModelView is { Draging: true, IsMoving: true } && UsableTileAt(data.Position) is { } tile)
            CarryTo(tile.CoordPos);
    }

    private void CarryTo(CoordPos place)
    {
        RoadRootModelView.CurMovePos = place;
        _roadMoveTempPrefab?.LocalPosition = RoadView.PositionOf(place);
        _moveConfirmModelView?.SetData(ModelView);
    }

    protected override void OnDragEndEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder) || !ModelView.Draging)
            return;

        ModelView.Draging = false;
        StartRoutine(FreeCameraSoon());
    }

    /// <summary>Waits, so that the release is not taken for a pan.</summary>
    private IEnumerator FreeCameraSoon()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        TouchCamera.Main?.Enabled = !ModelView.Draging;
        Refresh(null);
    }
}
