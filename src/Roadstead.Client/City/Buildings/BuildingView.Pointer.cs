using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

// A click selects, a long press picks the building up, and a drag carries the one that is in hand.
public partial class BuildingView
{
    /// <summary>Seconds of holding after which a marker says that holding on will start a move.</summary>
    public const float MoveWaitSeconds = 0.5f;

    /// <summary>Keeps the release of a drag from being taken for a pan.</summary>
    private const float CameraRestSeconds = 0.1f;

    private PointerResponser? _pointerResponser;
    private int _lastXcoord;
    private int _lastYcoord;

    /// <summary>The pointer is held on the building, and has neither left it nor begun to pan the map.</summary>
    private bool _isInPoint;

    [NotCloned]
    private Routine? _moveWait;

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

    private void ListenToPointers()
    {
        PointerResponser.PointerDownEvent += OnPointerDownEvent;
        PointerResponser.PointerUpEvent += OnPointerExitEvent;
        PointerResponser.PointerExitEvent += OnPointerExitEvent;
        PointerResponser.PointerLongPressBeginEvent += OnBeginLongPressEvent;
        PointerResponser.BeginDragEvent += OnBeginDragEvent;
        PointerResponser.DragEvent += OnDragEvent;
        PointerResponser.EndDragEvent += OnDragEndEvent;
        PointerResponser.PointerClickEvent += OnPointClickEvent;
    }

    private void StopListeningToPointers()
    {
        PointerResponser.PointerDownEvent -= OnPointerDownEvent;
        PointerResponser.PointerUpEvent -= OnPointerExitEvent;
        PointerResponser.PointerExitEvent -= OnPointerExitEvent;
        PointerResponser.PointerLongPressBeginEvent -= OnBeginLongPressEvent;
        PointerResponser.BeginDragEvent -= OnBeginDragEvent;
        PointerResponser.DragEvent -= OnDragEvent;
        PointerResponser.EndDragEvent -= OnDragEndEvent;
        PointerResponser.PointerClickEvent -= OnPointClickEvent;
        EndHold();
    }

    private bool IsOurs(PointerResponser responder) => responder == (_pointerResponser ??= Owner.Get<PointerResponser>());

    private void OnPointerDownEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder) || BuildingActions.IsMapBusy || !ModelView.CanMove)
            return;

        EndHold();
        _isInPoint = true;
        _moveWait = Utility.UtilityStartCoroutine(ShowMoveWaitSoon());
    }

    private IEnumerator ShowMoveWaitSoon()
    {
        yield return Wait.Seconds(MoveWaitSeconds);
        Show(ref _moveWaitView, MoveWaitViewName, AtFoot);
    }

    private void OnPointerExitEvent(PointerResponser responder, PointerEvent data)
    {
        if (IsOurs(responder))
            EndHold();
    }

    private void EndHold()
    {
        _isInPoint = false;
        if (_moveWait is not null)
            Utility.UtilityStopCoroutine(_moveWait);
        _moveWait = null;
        Remove(ref _moveWaitView);
    }

    private void OnBeginLongPressEvent(PointerResponser responder)
    {
        if (!IsOurs(responder) || !_isInPoint)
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

    private void OnBeginDragEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder) || BuildingActions.AreRoadsBusy)
            return;

        // A pan keeps the building under the pointer, so it would otherwise ripen into a long press.
        EndHold();
        if (ModelView.IsInHand)
            ModelView.IsDrag = true;
        RefreshCamera();
    }

    private void OnDragEvent(PointerResponser responder, PointerEvent data)
    {
        if (IsOurs(responder) && ModelView is { IsDrag: true, CanMove: true })
            SetCoordFromDrag();
    }

    private void OnDragEndEvent(PointerResponser responder, PointerEvent data)
    {
        if (!IsOurs(responder))
            return;

        ModelView.IsDrag = false;
        Utility.UtilityStartCoroutine(RefreshCameraSoon());
    }

    private void OnPointClickEvent(PointerResponser responder, PointerEvent data)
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
