namespace Roadstead.Content.Tests.Looks;

/// <summary>
/// Paints meshes flat-lit as the city camera sees them at its starting zoom, all at one scale, so that two pictures of
/// the same frame can be compared pixel by pixel.
/// </summary>
internal sealed class CityEye
{
    /// <summary>Pixels per world unit at the starting zoom in a window 720 pixels high.</summary>
    public const float PixelsPerUnit = 25;

    private const int Border = 4;

    private static readonly Matrix4x4 ToView = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotations.FromAngles(45, 45, 0)));
    private static readonly Vector3 ToSun = -Vector3.Transform(Axis.Forward, Rotations.FromAngles(50, 76, 0));

    private readonly Vector2 _corner;

    /// <summary>A frame that holds each of the meshes.</summary>
    public CityEye(IEnumerable<Mesh> meshes)
    {
        var seen = meshes.SelectMany(mesh => mesh.Vertices).Select(vertex => Project(vertex.Position)).ToArray();
        var (min, max) = (seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
        _corner = new Vector2(min.X, min.Y) - new Vector2(Border);
        (Width, Height) = ((int)MathF.Ceiling(max.X - min.X) + 2 * Border, (int)MathF.Ceiling(max.Y - min.Y) + 2 * Border);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The lit colour of each pixel, top row first; the empty ground is transparent.</summary>
    public Color[] Paint(Mesh mesh)
    {
        var (colors, depths) = (new Color[Width * Height], new float[Width * Height]);
        Array.Fill(depths, float.MaxValue);
        var corners = mesh.Vertices.Select(vertex => Project(vertex.Position) - new Vector3(_corner, 0)).ToArray();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (corners[mesh.Indices[i]], corners[mesh.Indices[i + 1]], corners[mesh.Indices[i + 2]]);
            var area = Area(a, b, c.X, c.Y);
            if (area <= 0)
                continue;

            var vertex = mesh.Vertices[mesh.Indices[i]];
            var paint = Color.FromPacked(vertex.Color);
            var light = 0.75f + 0.4f * MathF.Max(0, Vector3.Dot(vertex.Normal, ToSun));
            var lit = new Color(paint.R * light, paint.G * light, paint.B * light);
            var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            for (var y = Math.Max(0, (int)min.Y); y <= Math.Min(Height - 1, (int)max.Y); y++)
            {
                for (var x = Math.Max(0, (int)min.X); x <= Math.Min(Width - 1, (int)max.X); x++)
                {
                    var (u, v, w) = (Area(b, c, x + 0.5f, y + 0.5f), Area(c, a, x + 0.5f, y + 0.5f), Area(a, b, x + 0.5f, y + 0.5f));
                    var depth = (u * a.Z + v * b.Z + w * c.Z) / area;
                    if (u >= 0 && v >= 0 && w >= 0 && depth < depths[y * Width + x])
                        (depths[y * Width + x], colors[y * Width + x]) = (depth, lit);
                }
            }
        }

        return colors;
    }

    /// <summary>
    /// How many pixels of a clear change there are between two pictures: pixels that differ in colour or in cover and
    /// whose neighbours two pixels round all differ too, so that a model that only grows a little or gains a thin
    /// edging shows no change, while a new roof, tower or tank does.
    /// </summary>
    public int ClearChange(Color[] before, Color[] after)
    {
        var changed = new bool[Width * Height];
        for (var i = 0; i < changed.Length; i++)
        {
            var (a, b) = (before[i], after[i]);
            changed[i] = a.A != b.A || MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.15f;
        }

        const int Reach = 2;
        var count = 0;
        for (var y = Reach; y < Height - Reach; y++)
        {
            for (var x = Reach; x < Width - Reach; x++)
            {
                var whole = true;
                for (var dy = -Reach; dy <= Reach && whole; dy++)
                {
                    for (var dx = -Reach; dx <= Reach && whole; dx++)
                        whole = changed[(y + dy) * Width + x + dx];
                }

                count += whole ? 1 : 0;
            }
        }

        return count;
    }

    public Texture Picture(Color[] colors)
    {
        var picture = new Texture(Width, Height);
        for (var i = 0; i < colors.Length; i++)
            picture.Pixels[i] = (colors[i].A > 0 ? colors[i] : Content.Models.Paint.Grass).Packed;

        return picture;
    }

    private static float Area(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    /// <summary>Pixels across and down from the view's centre, and depth.</summary>
    private static Vector3 Project(Vector3 position)
    {
        var seen = Vector3.Transform(position, ToView);
        return new Vector3(seen.X * PixelsPerUnit, -seen.Y * PixelsPerUnit, seen.Z);
    }
}
