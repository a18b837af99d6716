namespace Roadstead.Client.Audio;

/// <summary>A straight flight that can run at an offset from the line between its ends.</summary>
public sealed class StraightLineTrace : PointListTrace
{
    /// <summary>Added to every point of the path.</summary>
    public Vector3 InitTransform;

    /// <summary>Scene data may set it; a straight flight has no use for it.</summary>
    public float MaxHeight = 3;

    protected override Vector3 Offset => InitTransform;
}
