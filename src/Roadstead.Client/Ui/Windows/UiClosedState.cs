namespace Roadstead.Client.Ui;

/// <summary>Reports, on entry, that a window's close animation is over.</summary>
public class UiClosedState : StateBehaviour
{
    public static event Action<SceneObject>? ClosedUiAction;

    public override void OnEnter(StateAnimator animator, StateInfo state) => ClosedUiAction?.Invoke(animator.Owner);
}
