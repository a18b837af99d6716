using System.Diagnostics.CodeAnalysis;

namespace Roadstead.Engine.Ui;

/// <summary>Text in a rectangle, with bold and colour tags. It is rasterised at the size at which it appears.</summary>
public class Label : UiGraphic, IMeasurable
{
    private const float ShrinkStep = 0.5f;
    private const float FitTolerance = 0.5f;

    private static readonly Vector2[] RimOffsets = [new(-1, 0), new(1, 0), new(0, 1), new(-1, -1), new(1, -1), new(0, -2)];

    private Letter[]? _letters;

    /// <summary>
    /// The last extent worked out on one line and the last within a width: a layout pass asks for both several times, each
    /// breaking the lines anew. Each is known by the letters, the line height, the size and the width that it was made for.
    /// </summary>
    private KnownExtent _unbroken, _broken;

    [AllowNull]
    public string Text { get; set => SetSource(ref field, value ?? ""); } = "";

    public FontWeight Weight { get; set => SetSource(ref field, value); } = FontWeight.Regular;

    /// <summary>When false, tags are shown like any other text.</summary>
    public bool ObeysTags { get; set => SetSource(ref field, value); } = true;

    /// <summary>Below 1, darkens the colours that tags ask for, to suit a light ground.</summary>
    public float TagShade { get; set => SetLook(ref field, value); } = 1;

    /// <summary>The height of an em, in canvas units.</summary>
    public float FontSize { get; set => SetLayout(ref field, value); } = 16;

    /// <summary>The distance between lines, in ems.</summary>
    public float LineHeight { get; set => SetLayout(ref field, value); } = 1.3f;

    public Alignment Align { get; set => SetLook(ref field, value); }

    public Alignment VerticalAlign { get; set => SetLook(ref field, value); } = Alignment.Center;

    public bool Wrap { get; set => SetLayout(ref field, value); } = true;

    /// <summary>Lowers the size, as far as <see cref="MinFontSize"/>, until the text fits its rectangle.</summary>
    public bool ShrinkToFit { get; set => SetLook(ref field, value); }

    public float MinFontSize { get; set => SetLook(ref field, value); } = 11;

    /// <summary>A rim around the letters, for text that stands on a picture or on the world.</summary>
    public Color? Rim { get; set => SetLook(ref field, value); }

    /// <summary>The width of the text with no line broken.</summary>
    public float PreferredWidth => Extent(FontSize, float.PositiveInfinity).X;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => Extent(FontSize, WrapWidth).Y;

    /// <summary>The size at which the text is drawn, after any shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            var size = FontSize;
            while (ShrinkToFit && size - ShrinkStep >= MinFontSize && !Fits(size))
                size -= ShrinkStep;
            return size;
        }
    }

    /// <summary>Whether the text, as drawn, reaches beyond its rectangle.</summary>
    public bool Overflows => Letters.Length > 0 && !Fits(ShownFontSize);

    /// <summary>The part of the rectangle that the lines take up, as drawn.</summary>
    public Rect TextArea
    {
        get
        {
            var (area, extent) = (Rect.LocalRect, Extent(ShownFontSize, WrapWidth));
            var spare = area.Size - extent;
            return new Rect(area.Min + new Vector2(Align.Lead(spare.X), spare.Y - VerticalAlign.Lead(spare.Y)), extent);
        }
    }

    private Letter[] Letters => _letters ??= RichText.Parse(Text, Weight, ObeysTags);

    private float WrapWidth => Wrap && Rect.Size.X > 0 ? Rect.Size.X : float.PositiveInfinity;

    float IMeasurable.Measure(Orientation axis) => MathF.Ceiling(axis == Orientation.Horizontal ? PreferredWidth : PreferredHeight);

    /// <summary>On a single line, the distance from its start to a place in the text.</summary>
    internal float WidthBefore(int offset) =>
        Letters.Where(letter => letter.Offset < offset).Sum(letter => letter.Glyph.Advance) * FontSize;

    /// <summary>On a single line, the place in the text nearest to a distance from its start.</summary>
    internal int OffsetAt(float x)
    {
        foreach (var letter in Letters)
        {
            var advance = letter.Glyph.Advance * FontSize;
            if (x < advance / 2)
                return letter.Offset;
            x -= advance;
        }
        return Text.Length;
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        if (Letters.Length == 0)
            return;
        var size = ShownFontSize;
        SetLines(mesh, size);
        if (Rim is { } rim)
        {
            foreach (var offset in RimOffsets)
                AddLines(mesh, offset, rim with { A = rim.A * ShownColor.A }, obeyColors: false);
        }
        AddLines(mesh, Vector2.Zero, ShownColor, obeyColors: true);
    }

    /// <summary>Breaks the lines and finds each letter's picture once, for the rim and the letters alike.</summary>
    private void SetLines(UiMesh mesh, float size)
    {
        var (lines, glyphs) = (mesh.Lines, mesh.Glyphs);
        lines.Clear();
        glyphs.Clear();
        var (area, letters) = (Rect.LocalRect, Letters);
        var top = area.Max.Y - VerticalAlign.Lead(area.Height - Extent(size, WrapWidth).Y);
        var baseline = top - (LineHeight + Fonts.CapHeight) * size / 2;
        foreach (var line in new LineBreaker(letters, WrapWidth / size))
        {
            lines.Add(new PlacedLine(new Vector2(area.Min.X + Align.Lead(area.Width - line.Width * size), baseline), line.Start, line.End));
            var x = 0f;
            foreach (var letter in letters.AsSpan(line.Start..line.End))
            {
                glyphs.Add(mesh.PlaceGlyph(letter.Glyph, size, x));
                x += letter.Glyph.Advance * size;
            }
            baseline -= LineHeight * size;
        }
    }

    private void AddLines(UiMesh mesh, Vector2 offset, Color color, bool obeyColors)
    {
        var (letters, next) = (Letters, 0);
        foreach (var line in mesh.Lines)
        {
            var pen = mesh.Snap(line.Start + offset);
            for (var i = line.First; i < line.End; i++)
            {
                var tint = obeyColors && letters[i].Color is { } tagged ? tagged.Shade(TagShade) with { A = tagged.A * color.A } : color;
                mesh.AddGlyph(mesh.Glyphs[next++], pen, tint);
            }
        }
    }

    private Vector2 Extent(float size, float maxWidth)
    {
        var (letters, lineHeight) = (Letters, LineHeight);
        ref var known = ref float.IsPositiveInfinity(maxWidth) ? ref _unbroken : ref _broken;
        if (known.IsFor(letters, lineHeight, size, maxWidth))
            return known.Extent;

        var extent = Vector2.Zero;
        foreach (var line in new LineBreaker(letters, maxWidth / size))
            extent = new Vector2(Math.Max(extent.X, line.Width), extent.Y + lineHeight);
        known = new KnownExtent(letters, lineHeight, size, maxWidth, extent * size);
        return known.Extent;
    }

    private readonly record struct KnownExtent(Letter[]? Letters, float LineHeight, float Size, float MaxWidth, Vector2 Extent)
    {
        public bool IsFor(Letter[] letters, float lineHeight, float size, float maxWidth) =>
            Letters == letters && LineHeight == lineHeight && Size == size && MaxWidth == maxWidth;
    }

    /// <summary>The leading above the first line and below the last may stick out: there is no ink in it.</summary>
    private bool Fits(float size)
    {
        var excess = Extent(size, WrapWidth) - Rect.Size;
        return excess.X <= FitTolerance && excess.Y - (LineHeight - 1) * size <= FitTolerance;
    }

    private void SetSource<T>(ref T field, T value)
    {
        if (SetLayout(ref field, value))
            _letters = null;
    }
}

/// <summary>Where a line of a label starts before it is put on the pixel grid, and its letters.</summary>
internal readonly record struct PlacedLine(Vector2 Start, int First, int End);
