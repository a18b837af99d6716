using Roadstead.Client.Foundation;

namespace Roadstead.Client.Audio;

/// <summary>Effects are drawn pointing along their own x axis.</summary>
internal static class Headings
{
    /// <summary>Turns the object's right axis along a direction of any length. Zero leaves it as it is.</summary>
    public static void PointRightAlong(this SceneObject effect, Vector3 direction)
    {
        if (!Positions.AreSame(direction, Vector3.Zero))
            effect.Rotation = Rotations.Facing(direction) * Rotations.Around(Axis.Up, -90);
    }
}
