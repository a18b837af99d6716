namespace Roadstead.Engine.Graphics;

/// <summary>The one light, shining along its owner's +z. A scene without one is lit by <see cref="Lighting.Afternoon"/>.</summary>
public sealed class Sunlight : Component
{
    /// <summary>What full sun adds to the shade.</summary>
    public Color Color { get; set; } = Lighting.Afternoon.Sun;

    /// <summary>The light from the sky, which also reaches into shadows.</summary>
    public Color Shade { get; set; } = Lighting.Afternoon.Shade;

    /// <summary>The light that the ground throws back up.</summary>
    public Color Bounce { get; set; } = Lighting.Afternoon.Bounce;

    public bool CastsShadows { get; set; } = true;

    internal static Lighting Current =>
        Running<Sunlight>.All is [.., var sun]
            ? new Lighting(sun.Owner.Forward, sun.Color, sun.Shade, sun.Bounce, sun.CastsShadows)
            : Lighting.Afternoon;

    protected override void OnEnable() => Running<Sunlight>.All.Add(this);

    protected override void OnDisable() => Running<Sunlight>.All.Remove(this);
}
