namespace Roadstead.Client.Ui;

/// <summary>The model view of an animated door. It does not react to being disabled.</summary>
public class DoorBreakingModelView : ModelViewBase
{
    public StateAnimator? Animator;

    protected override void OnDisable()
    {
    }
}
