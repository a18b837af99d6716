/*
 * Draws into a texture's pixel array on the processor. Copies and blur passes share one loop,
 * which asks a function for the colour at each pixel's centre, given as a point from 0 to 1; flat
 * fills write packed colours straight into the array. Each drawing method marks the texture
 * changed once its pixels are written. Temporary targets are taken out of a pool of spares and put
 * back, and the pool is emptied at each render preparation.
 */
namespace Roadstead.Engine.Graphics;

/// <summary>A texture to draw into. Flat fills, copies and blurs are worked out in memory, so they need no window.</summary>
public sealed class RenderTarget(int width, int height) : Texture(Math.Max(width, 1), Math.Max(height, 1))
{
    private const string BlurParameter = "_Parameter";

    /// <summary>A bell curve, from its middle outwards.</summary>
    private static ReadOnlySpan<float> BlurWeights => [20 / 64f, 15 / 64f, 6 / 64f, 1 / 64f];

    /// <summary>A temporary target with undefined content. Give it back with <see cref="Return"/>.</summary>
    public static RenderTarget Rent(int width, int height)
    {
        var spare = Pool.Current.Spare;
        var found = spare.Find(target => target.Width == width && target.Height == height);
        return found is not null && spare.Remove(found) ? found : new RenderTarget(width, height);
    }

    public void Return()
    {
        // A target listed twice could be rented to two users at once, so a repeated return does
        // nothing.
        if (!Pool.Current.Spare.Contains(this))
            Pool.Current.Spare.Add(this);
    }

    public void Clear(Color color)
    {
        Array.Fill(Pixels, color.Packed);
        MarkChanged();
    }

    /// <summary>Fills a mesh with the material's colour. Its (0, 0) is the bottom-left corner and (1, 1) the top-right.</summary>
    public void DrawFlat(Mesh mesh, Material material)
    {
        var color = material.Tint.Packed;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            FillTriangle(PixelOf(i), PixelOf(i + 1), PixelOf(i + 2), color);
        MarkChanged();

        Vector2 PixelOf(int index)
        {
            var position = mesh.Vertices[mesh.Indices[index]].Position;
            // Mesh y runs up while rows run down: on a target 100 high, y = 0.25 becomes 75.
            return new Vector2(position.X * Width, (1 - position.Y) * Height);
        }
    }

    /// <summary>Stretches another texture over this one.</summary>
    public void CopyFrom(Texture source) => Paint(point => Sample(source, point));

    /// <summary>Stretches another texture over this one through a pass of <see cref="Shader.Blur"/>.</summary>
    public void CopyFrom(Texture source, Material material, int pass)
    {
        if (material.Shader != Shader.Blur)
            throw new ArgumentException($"The shader '{material.Shader.Name}' has no copying passes.", nameof(material));

        // The parameter counts half pixels of the source: 2 on a source 200 wide gives 2 / 200 / 2
        // = 0.005, one pixel.
        var stride = new Vector2(material.GetVector(BlurParameter).X) / new Vector2(source.Width, source.Height) / 2;
        // Passes 1 and 2 blur along y and x alone, so running both blurs in two dimensions. The
        // pass is chosen before painting begins, so an unknown one throws with no pixel touched.
        Paint(pass switch
        {
            0 => point => (Pair(source, point, stride) + Pair(source, point, stride with { Y = -stride.Y })) / 4,
            1 => point => Blurred(source, point, stride with { X = 0 }),
            2 => point => Blurred(source, point, stride with { Y = 0 }),
            _ => throw new ArgumentOutOfRangeException(nameof(pass)),
        });
    }

    /// <summary>A copy of the pixels that later drawing leaves alone.</summary>
    public Texture Read()
    {
        var copy = new Texture(Width, Height);
        Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    private static Vector4 Blurred(Texture source, Vector2 point, Vector2 stride)
    {
        // The middle counts once and the other weights twice, (20 + 2 * (15 + 6 + 1)) / 64 = 1, so
        // an even colour keeps its brightness.
        var sum = Sample(source, point) * BlurWeights[0];
        for (var i = 1; i < BlurWeights.Length; i++)
            sum += Pair(source, point, stride * i) * BlurWeights[i];
        return sum;
    }

    private static Vector4 Pair(Texture source, Vector2 point, Vector2 offset) =>
        Sample(source, point + offset) + Sample(source, point - offset);

    /// <summary>Blends the four nearest pixels, weighted by alpha so that clear pixels do not darken an edge.</summary>
    private static Vector4 Sample(Texture source, Vector2 point)
    {
        var last = new Vector2(source.Width - 1, source.Height - 1);
        // Pixel centres lie at halves: on a source 4 wide, 0.5 becomes 1.5, an equal blend of
        // pixels 1 and 2. Clamping repeats the edge pixels for points outside, which blurs reach
        // near the border.
        var at = Vector2.Clamp(point * (last + Vector2.One) - new Vector2(0.5f), Vector2.Zero, last);
        var (left, top) = ((int)at.X, (int)at.Y);
        var (right, bottom) = (Math.Min(left + 1, source.Width - 1), Math.Min(top + 1, source.Height - 1));
        return Vector4.Lerp(
            Vector4.Lerp(source[left, top].Premultiplied, source[right, top].Premultiplied, at.X - left),
            Vector4.Lerp(source[left, bottom].Premultiplied, source[right, bottom].Premultiplied, at.X - left),
            at.Y - top);
    }

    /// <summary>
    /// Pixels are written while the source is still being read, so the source must not be this
    /// target.
    /// </summary>
    private void Paint(Func<Vector2, Vector4> colorAt)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                this[x, y] = Color.FromPremultiplied(colorAt(new Vector2((x + 0.5f) / Width, (y + 0.5f) / Height)));
        }

        MarkChanged();
    }

    private void FillTriangle(Vector2 a, Vector2 b, Vector2 c, uint color)
    {
        var area = Vector2.Cross(b - a, c - a);
        // Without area every edge test would give 0 and pass, filling the whole bounding box.
        if (area == 0)
            return;

        // Clipping to the target keeps the pixel index in range.
        var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), new Vector2(Width, Height));
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                if (IsInside(a, b, point) && IsInside(b, c, point) && IsInside(c, a, point))
                    Pixels[y * Width + x] = color;
            }
        }

        // Multiplying by the signed area makes the test work for either winding. Points on an edge
        // count as inside, so neighbouring triangles leave no gap.
        bool IsInside(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) * area >= 0;
    }

    private sealed class Pool : EngineSystem
    {
        public static Pool Current => EngineHost.Current.System<Pool>();

        public List<RenderTarget> Spare { get; } = [];

        protected internal override void OnPrepareRender() => Spare.Clear();
    }
}
