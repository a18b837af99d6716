/*
 * Shows and hides the one instance of a view by switching its object on and off, through static
 * calls that do nothing without an instance. With a stack controller assigned, showing also pushes
 * the view and hiding pops it. The stack answers through static events, heard between OnEnable and
 * OnDisable.
 */
namespace Roadstead.Client.Ui;

/// <summary>A single view that is shown and hidden statically. With a stack controller it covers the views shown before it.</summary>
public abstract class ShowableViewSingletonBase<T> : ViewSingletonBase<T>
    where T : ModelViewBase
{
    public Button? CloseButton;
    public UiStackController? UiStackController;

    public static ShowableViewSingletonBase<T>? OpenCloseViewSingletonBaseInstance => Instance as ShowableViewSingletonBase<T>;

    public static void Show() => OpenCloseViewSingletonBaseInstance?.ShowView();

    public static void Hide() => OpenCloseViewSingletonBaseInstance?.HideView();

    public static void HideAll() => OpenCloseViewSingletonBaseInstance?.HideAllView();

    protected virtual void ShowView()
    {
        Owner.SetActive(true);
        if (UiStackController is not null)
            UiStackController.Push(this);
    }

    protected virtual void HideView()
    {
        Owner.SetActive(false);
        if (UiStackController is not null)
            UiStackController.Pop(this);
    }

    protected virtual void HideAllView()
    {
        if (UiStackController is not null)
            UiStackController.PopAll();
    }

    protected override void OnEnable()
    {
        CloseButton?.Clicked.Add(Hide);
        UiStackController.PopEvent += OnUiPopEvent;
        UiStackController.PushEvent += OnUiPushEvent;
    }

    protected override void OnDisable()
    {
        CloseButton?.Clicked.Remove(Hide);
        UiStackController.PopEvent -= OnUiPopEvent;
        UiStackController.PushEvent -= OnUiPushEvent;
    }

    /// <summary>
    /// Hides this view when the stack drops it while it is still active. The stack removes a view
    /// before raising the event, so the Pop inside HideView finds nothing and ends there.
    /// </summary>
    protected virtual void OnUiPopEvent(Component view)
    {
        if (view == this && Owner.IsActive)
            Hide();
    }

    /// <summary>
    /// Deactivates the covered view it is given, whichever enabled view hears the event.
    /// </summary>
    protected virtual void OnUiPushEvent(Component view) => view.Owner.SetActive(false);
}
