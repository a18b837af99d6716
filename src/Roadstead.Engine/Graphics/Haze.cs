namespace Roadstead.Engine.Graphics;

/// <summary>Fades what lies far in front of the camera into a colour.</summary>
public sealed class Haze : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The distance from the camera at which the haze begins.</summary>
    public float Start { get; set; } = 100;

    /// <summary>The distance at which it reaches its full <see cref="Strength"/>.</summary>
    public float End { get; set; } = 300;

    public float Strength { get; set; } = 1;

    internal static Haze? Current => Running<Haze>.All is [.., var haze] ? haze : null;

    /// <summary>A plane whose equation gives 0 at <see cref="Start"/> and 1 at <see cref="End"/>.</summary>
    internal Vector4 PlaneFor(Camera camera)
    {
        var forward = camera.Owner.Forward;
        return new Vector4(forward, -Vector3.Dot(forward, camera.Owner.Position) - Start) / Math.Max(End - Start, 0.001f);
    }

    protected override void OnEnable() => Running<Haze>.All.Add(this);

    protected override void OnDisable() => Running<Haze>.All.Remove(this);
}
