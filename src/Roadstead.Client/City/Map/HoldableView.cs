/*
 * Gives a map view the wiring for clicks, drags and a timed hold. The pointer events are static
 * and reach every listening view, so a subclass pairs ListenToPointers with
 * StopListeningToPointers and filters by IsOurs. It calls BeginHold to start the timer that shows
 * its marker. Releasing or leaving the view ends the hold here; in other cases, such as the start
 * of a drag, the subclass calls EndHold itself.
 */
using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>A view on the map that can be clicked, and held until it lifts to be dragged.</summary>
public abstract class HoldableView<T> : ViewBase<T>
    where T : ModelViewBase
{
    /// <summary>Seconds of holding after which a marker says that holding on will start a move.</summary>
    public const float MoveWaitSeconds = 0.5f;

    private PointerResponser? _pointerResponser;

    /// <summary>
    /// A copy that took this over would count as held although nobody presses it.
    /// </summary>
    [NotCloned]
    private Routine? _moveWait;

    /// <summary>The pointer is held on something movable, and has neither left it nor begun to pan the map.</summary>
    protected bool IsHeld => _moveWait is not null;

    protected void ListenToPointers()
    {
        PointerResponser.PointerDownEvent += OnPointerDownEvent;
        // Letting go and leaving the view end the hold in the same way, so they share a handler.
        PointerResponser.PointerUpEvent += OnPointerExitEvent;
        PointerResponser.PointerExitEvent += OnPointerExitEvent;
        PointerResponser.PointerLongPressBeginEvent += OnBeginLongPressEvent;
        PointerResponser.BeginDragEvent += OnBeginDragEvent;
        PointerResponser.DragEvent += OnDragEvent;
        PointerResponser.EndDragEvent += OnDragEndEvent;
        PointerResponser.PointerClickEvent += OnPointClickEvent;
    }

    protected void StopListeningToPointers()
    {
        PointerResponser.PointerDownEvent -= OnPointerDownEvent;
        PointerResponser.PointerUpEvent -= OnPointerExitEvent;
        PointerResponser.PointerExitEvent -= OnPointerExitEvent;
        PointerResponser.PointerLongPressBeginEvent -= OnBeginLongPressEvent;
        PointerResponser.BeginDragEvent -= OnBeginDragEvent;
        PointerResponser.DragEvent -= OnDragEvent;
        PointerResponser.EndDragEvent -= OnDragEndEvent;
        PointerResponser.PointerClickEvent -= OnPointClickEvent;
        // Once the view no longer hears the pointer, nothing else here would stop a running wait,
        // and its marker could still appear.
        EndHold();
    }

    /// <summary>The handlers hear every responder on the map.</summary>
    protected bool IsOurs(PointerResponser responder) => responder == (_pointerResponser ??= Owner.Get<PointerResponser>());

    protected void BeginHold(Action showMoveWait)
    {
        // Ends an earlier hold first, so that a view has at most one wait running.
        EndHold();
        _moveWait = Utility.UtilityStartCoroutine(ShowSoon());

        IEnumerator ShowSoon()
        {
            yield return Wait.Seconds(MoveWaitSeconds);
            // The routine does not clear _moveWait when it is done, so IsHeld stays true after the
            // marker appears, until EndHold.
            showMoveWait();
        }
    }

    protected void EndHold()
    {
        if (_moveWait is not null)
            Utility.UtilityStopCoroutine(_moveWait);
        _moveWait = null;
        // Runs even if no hold was under way or its marker never showed, so an implementation must
        // cope with having nothing to hide.
        HideMoveWait();
    }

    protected abstract void HideMoveWait();

    protected abstract void OnPointerDownEvent(PointerResponser responder, PointerEvent data);

    protected abstract void OnBeginLongPressEvent(PointerResponser responder);

    protected abstract void OnBeginDragEvent(PointerResponser responder, PointerEvent data);

    protected abstract void OnDragEvent(PointerResponser responder, PointerEvent data);

    protected abstract void OnDragEndEvent(PointerResponser responder, PointerEvent data);

    protected abstract void OnPointClickEvent(PointerResponser responder, PointerEvent data);

    private void OnPointerExitEvent(PointerResponser responder, PointerEvent data)
    {
        if (IsOurs(responder))
            EndHold();
    }
}
