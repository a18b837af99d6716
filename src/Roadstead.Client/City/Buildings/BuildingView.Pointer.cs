using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

// A click selects, a long press picks the building up, and a drag carries the one that is in hand.
public partial class BuildingView
{
    /// <summary>Keeps the release of a drag from being taken for a pan.</summary>
    private const float CameraRestSeconds = 0.1f;

    private int _lastXcoord;
    private int _lastYcoord;

    /// <summary>The camera stands still while a building is dragged.</summary>
    public static void RefreshCamera() => TouchCamera.Main?.Enabled = !BuildingModelView.HasSomeBuildingIsDraging;

    /// <summary>Cancels a move: the building goes back to where it was picked up.</summary>
    public void ResetMoveCoord()
    {
        ModelView.IsMoving = false;
        SetAnchor(_lastXcoord, _lastYcoord);
    }

    /// <summary>Brings the middle of the footprint under the pointer.</summary>
    public void SetCoordFromDrag()
    {
        if (TerrainRay.At(Pointers.Position) is not { } point)
            return;

        var (x, y) = CityView.GetAnchorAround(point, ModelView.Width, ModelView.Height);
        SetAnchor(x, y);
    }

    private static IEnumerator RefreshCameraSoon()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(CameraRestSeconds);
        RefreshCamera();
    }

    protected override void OnPointerDownEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder) || BuildingActions.IsMapBusy || !ModelView.CanMove)
            return;

        BeginHold(() => Show(ref _moveWaitView, MoveWaitViewName, AtFoot));
    }

    protected override void HideMoveWait() => Remove(ref _moveWaitView);

    protected override void OnBeginLongPressEvent(PointerResponser responder)
    {
        if (!IsOurs(responder) || !IsHeld)
            return;

        EndHold();
        if (BuildingActions.IsMapBusy || ModelView.IsUpgrading)
            return;

        // An open menu would offer its windows in the middle of the move.
        BuildingModelView.SelectedBuildingModelView = null;
        ModelView.IsMoving = true;
        (_lastXcoord, _lastYcoord) = (ModelView.XCoord, ModelView.YCoord);
        GameWindowManager.Instance.CloseWindow(UiEnum.HomeMainView);
        ModelView.AnnouncePickup(true);
    }

    protected override void OnBeginDragEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder) || BuildingActions.AreRoadsBusy)
            return;

        // A pan keeps the building under the pointer, so it would otherwise ripen into a long press.
        EndHold();
        if (ModelView.IsInHand)
            ModelView.IsDrag = true;
        RefreshCamera();
    }

    protected override void OnDragEvent(PointerResponser responder, PointerEvent data)
    {
        if (IsOurs(responder) && ModelView is { IsDrag: true, CanMove: true })
            SetCoordFromDrag();
    }

    protected override void OnDragEndEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder))
            return;

        ModelView.IsDrag = false;
        Utility.UtilityStartCoroutine(RefreshCameraSoon());
    }

    protected override void OnPointClickEvent(PointerResponser responder, PointerEvent data)
    {
        if (BuildingActions.IsMapBusy)
            return;

        if (!IsOurs(responder))
            ModelView.Select = false;
        else if (!ModelView.IsAroundRoad)
            BuildingActions.ProposeRoad(ModelView);
        else if (ModelView is { IsSite: true, IsUpgrading: false })
            BuildingActions.OpenUpgradeWindow(ModelView);
        else
            ModelView.Select = !ModelView.Select;
    }

    private void SetAnchor(int x, int y)
    {
        (ModelView.XCoord, ModelView.YCoord) = (x, y);
        ModelView.SafePostDataChangeEvent();
    }
}
