/*
 * Resolves a code point and weight to a cached Glyph, whose typeface, id and advance the text code
 * uses to measure and draw. Find answers from Glyphs; on a miss, Load tries the weight's primary
 * typeface, then asks the system for one that has the character. Threads racing for the same key
 * may both load it, but one result is kept and shared.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Roadstead.Engine.Ui;

/// <summary>One character's shape in one of the system's fonts. The advance is in ems.</summary>
[SharedByClones]
internal sealed record Glyph(int Key, SKTypeface Typeface, ushort Id, float Advance, bool Embolden)
{
    public SKFont CreateFont(float size) => Fonts.Create(Typeface, size, Embolden);
}

/// <summary>Finds characters in the system's fonts, falling back font by font. What it finds is kept for good.</summary>
internal static class Fonts
{
    /// <summary>Height of capitals in ems; text is centred on it, whichever fonts a line mixes.</summary>
    public const float CapHeight = 0.72f;

    private const float MeasuringSize = 256;
    private static readonly string[] PreferredFamilies = ["Inter", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    private static readonly string[] FallbackLanguages = ["zh-Hans", "zh-Hant"];
    private static readonly ConcurrentDictionary<FontWeight, SKTypeface> Primaries = new();
    private static readonly ConcurrentDictionary<int, Glyph> Glyphs = new();

    /// <summary>
    /// The weight takes the low ten bits of the key and the code point those above: 'A' (65) in
    /// Bold (700) gives 65 * 1024 + 700 = 67260. The largest code point still fits an int.
    /// </summary>
    public static Glyph Find(int codePoint, FontWeight weight) =>
        Glyphs.GetOrAdd(codePoint << 10 | (int)weight, Load, (codePoint, weight));

    public static SKFont Create(SKTypeface typeface, float size, bool embolden = false) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Embolden = embolden,
    };

    private static Glyph Load(int key, (int CodePoint, FontWeight Weight) wanted)
    {
        var typeface = Primaries.GetOrAdd(wanted.Weight, LoadPrimary);
        // Glyph id 0 means that the typeface lacks the character. If no fallback matches either,
        // the primary stays and its missing-glyph shape is used.
        if (IdIn(typeface, wanted.CodePoint) == 0)
        {
            using var style = StyleOf(wanted.Weight);
            typeface = SKFontManager.Default.MatchCharacter(null, style, FallbackLanguages, wanted.CodePoint) ?? typeface;
        }

        var id = IdIn(typeface, wanted.CodePoint);
        using var font = Create(typeface, MeasuringSize);
        // Bold is synthesised only when the typeface found is lighter than 600; the advance below
        // is measured without it.
        var embolden = wanted.Weight == FontWeight.Bold && typeface.FontWeight < (int)FontWeight.SemiBold;
        return new Glyph(key, typeface, id, font.MeasureText([id]) / MeasuringSize, embolden);
    }

    private static ushort IdIn(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.GetGlyph(codePoint);
    }

    private static SKTypeface LoadPrimary(FontWeight weight)
    {
        using var style = StyleOf(weight);
        var installed = SKFontManager.Default.FontFamilies.ToHashSet();
        // The first installed family in list order wins.
        return SKTypeface.FromFamilyName(PreferredFamilies.FirstOrDefault(installed.Contains), style) ?? SKTypeface.Default;
    }

    private static SKFontStyle StyleOf(FontWeight weight) => new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}
