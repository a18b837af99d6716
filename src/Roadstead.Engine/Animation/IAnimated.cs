namespace Roadstead.Engine.Animation;

/// <summary>Something that the frame's animation step moves on.</summary>
internal interface IAnimated
{
    /// <summary>Its place among the running ones, kept by <see cref="Animations"/>.</summary>
    ref int AnimationSlot { get; }

    void Animate(float seconds);
}
