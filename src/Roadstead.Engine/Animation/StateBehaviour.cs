namespace Roadstead.Engine.Animation;

/// <summary>Code attached to a state of an <see cref="AnimationGraph"/>; every animator of that graph shares the instance.</summary>
public abstract class StateBehaviour
{
    public virtual void OnEnter(StateAnimator animator, StateInfo state)
    {
    }

    /// <summary>Runs in every frame between those of the entry and the exit.</summary>
    public virtual void OnUpdate(StateAnimator animator, StateInfo state)
    {
    }

    /// <summary>Runs before the next state's <see cref="OnEnter"/>.</summary>
    public virtual void OnExit(StateAnimator animator, StateInfo state)
    {
    }
}
