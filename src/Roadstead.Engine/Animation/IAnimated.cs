namespace Roadstead.Engine.Animation;

/// <summary>Something that the frame's animation step moves on.</summary>
internal interface IAnimated
{
    void Animate(float seconds);
}
