namespace Roadstead.Engine.Graphics;

/// <summary>The light of one frame. The parts are explained at <see cref="Sunlight"/>.</summary>
public readonly record struct Lighting(Vector3 Direction, Color Sun, Color Shade, Color Bounce, bool CastsShadows)
{
    /// <summary>Warm sun and cool shade, balanced so that level ground in the sun shows exactly its own colour.</summary>
    public static Lighting Afternoon => new(
        Vector3.Normalize(new Vector3(0.46f, -0.72f, -0.52f)),
        Sun: new Color(0.39f, 0.34f, 0.2f),
        Shade: new Color(0.68f, 0.72f, 0.835f),
        Bounce: new Color(0.88f, 0.83f, 0.78f),
        CastsShadows: true);
}
