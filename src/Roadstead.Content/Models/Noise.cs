namespace Roadstead.Content.Models;

/// <summary>Randomness that depends only on the place, so that the land looks the same at every launch.</summary>
internal static class Noise
{
    /// <summary>From 0 up to 1, unrelated between neighbouring cells and between seeds.</summary>
    public static float Pick(int x, int y, int seed)
    {
        var hash = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ (uint)seed * 0xC2B2AE3D;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return (hash >> 8) / (float)(1 << 24);
    }

    /// <summary>From 0 up to 1, rolling gently over about <paramref name="wavelength"/>.</summary>
    public static float Hills(Vector2 point, float wavelength, int seed)
    {
        // Turned, so that the hills do not line up with the tile grid.
        point = new Vector2(point.X * 0.8f + point.Y * 0.6f, point.Y * 0.8f - point.X * 0.6f) / wavelength;
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        var (across, down) = (Smooth(point.X - x), Smooth(point.Y - y));
        return float.Lerp(
            float.Lerp(Pick(x, y, seed), Pick(x + 1, y, seed), across),
            float.Lerp(Pick(x, y + 1, seed), Pick(x + 1, y + 1, seed), across),
            down);

        static float Smooth(float t) => t * t * (3 - 2 * t);
    }
}
