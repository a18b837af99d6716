namespace Roadstead.Client.Ui;

/// <summary>Reports that a window has entered an open state.</summary>
public class UiOpenedState : StateBehaviour
{
    public static event Action? OpenedUiAction;

    public override void OnEnter(StateAnimator animator, StateInfo state) => OpenedUiAction?.Invoke();
}
