namespace Roadstead.Engine.Animation;

/// <summary>A state of a <see cref="StateAnimator"/> at one moment.</summary>
/// <param name="FullName">The graph's name, a dot and the state's name.</param>
/// <param name="Progress">Lengths played since the state was entered; passes 1.</param>
/// <param name="Length">Seconds of the state's clip; 0 without one.</param>
public readonly record struct StateInfo(string Name, string FullName, float Progress, float Length, bool Loops)
{
    public bool IsNamed(string name) => name == Name || name == FullName;
}
