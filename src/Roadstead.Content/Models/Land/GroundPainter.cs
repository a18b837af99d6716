namespace Roadstead.Content.Models;

/// <summary>
/// Draws level ground in bands of colour: patches of grass, beach, shallows and deep water. Cells are cut along the
/// contours between the bands, so that nothing overlaps. It works in tiles: tile (x, z) spans x to x + 1 and z to z + 1.
/// </summary>
internal sealed class GroundPainter(TerrainMap terrain, ModelBuilder m, Func<Color, Color> tint)
{
    private static readonly (float From, Color Color)[] Shore =
        [(0.3f, Paint.Sand), (0.52f, Color.Hex(0x86cbe2)), (0.72f, Paint.Water), (1.2f, Paint.DeepWater)];
    private static readonly (float From, Color Color)[] Meadow =
        [(float.MinValue, Color.Hex(0x87bc60)), (0.36f, Paint.Grass), (0.62f, Color.Hex(0x97c96b))];

    private readonly Dictionary<Vector2, Sample> _samples = [];

    public void Cell(Vector2 corner, float size)
    {
        Sample[] square =
            [At(corner), At(corner + new Vector2(size, 0)), At(corner + new Vector2(size)), At(corner + new Vector2(0, size))];

        // Water takes no tint: the edge of a locked area would cut straight across it.
        var beyondBeach = Bands(square, Shore, sample => sample.Wetness, color => color);
        Bands(beyondBeach, Meadow, sample => sample.Lushness, tint);
    }

    /// <summary>The part of a polygon on one side of a contour.</summary>
    private static Sample[] Cut(Sample[] polygon, Func<Sample, float> height, float contour, bool above)
    {
        List<Sample> kept = [];
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (start, end) = (height(from), height(to));
            if (start >= contour == above)
                kept.Add(from);
            if (start >= contour != end >= contour)
                kept.Add(Sample.Lerp(from, to, (contour - start) / (end - start)));
        }

        return [.. kept];
    }

    /// <summary>Paints the bands from the highest down and returns what lies below the lowest.</summary>
    private Sample[] Bands(Sample[] polygon, (float From, Color Color)[] bands, Func<Sample, float> height, Func<Color, Color> paint)
    {
        for (var band = bands.Length - 1; band >= 0 && polygon.Length > 0; band--)
        {
            var (from, color) = bands[band];
            if (Cut(polygon, height, from, above: true) is not { Length: > 0 } inside)
                continue;

            m.Face(paint(color), Axis.Up, Array.ConvertAll(inside, sample => new Vector3(sample.Point.X, 0, sample.Point.Y)));
            polygon = Cut(polygon, height, from, above: false);
        }

        return polygon;
    }

    private Sample At(Vector2 point)
    {
        if (_samples.TryGetValue(point, out var known))
            return known;

        var touching = WaterShare(point, reach: 1);
        var wetness = touching == 0 ? 0 : touching * 0.8f + WaterShare(point, reach: 3) * 0.45f;
        var lushness = Noise.Hills(point, 5.5f, seed: 3) * 0.7f + Noise.Hills(point, 2.3f, seed: 4) * 0.3f;
        return _samples[point] = new Sample(point, wetness, lushness);
    }

    /// <summary>How much of the square of tiles round a tile corner is water.</summary>
    private float WaterShare(Vector2 corner, int reach)
    {
        var wet = 0;
        for (var x = -reach; x < reach; x++)
        {
            for (var z = -reach; z < reach; z++)
                wet += terrain[(int)corner.X + x, (int)corner.Y + z] == Terrain.Water ? 1 : 0;
        }

        return wet / (4f * reach * reach);
    }

    private readonly record struct Sample(Vector2 Point, float Wetness, float Lushness)
    {
        public static Sample Lerp(Sample from, Sample to, float amount) => new(
            Vector2.Lerp(from.Point, to.Point, amount),
            float.Lerp(from.Wetness, to.Wetness, amount),
            float.Lerp(from.Lushness, to.Lushness, amount));
    }
}
