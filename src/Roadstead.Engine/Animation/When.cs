namespace Roadstead.Engine.Animation;

/// <summary>One condition of a transition.</summary>
public sealed class When
{
    private When(Func<StateAnimator, bool> holds, string? trigger = null) => (Holds, Trigger) = (holds, trigger);

    /// <summary>The state's clip has played to its end once; true at once for a state without a clip.</summary>
    public static When ClipEnded => new(animator => animator.ClipEnded);

    internal Func<StateAnimator, bool> Holds { get; }

    /// <summary>The trigger that taking the transition consumes.</summary>
    internal string? Trigger { get; }

    public static When Fired(string trigger) => new(animator => animator.IsFired(trigger), trigger);

    public static When Is(string parameter, int value) => new(animator => animator.GetInt(parameter) == value);

    public static When Is(string parameter, bool value) => new(animator => animator.GetBool(parameter) == value);

    public static When Above(string parameter, float value) => new(animator => animator.GetFloat(parameter) > value);
}
