using System.Text;

namespace Roadstead.Engine.Ui;

/// <summary>A character ready to be set: its glyph, the colour a tag gave it, and where it stands in the source text.</summary>
internal readonly record struct Letter(int CodePoint, Glyph Glyph, Color? Color, int Offset);

/// <summary>Turns text into letters, obeying the bold and colour tags. Any other text in angle brackets is shown as it is.</summary>
internal static class RichText
{
    private const string ColorTag = "<color=";

    public static Letter[] Parse(string text, FontWeight weight, bool obeyTags)
    {
        var letters = new List<Letter>(text.Length);
        var colors = new Stack<Color>();
        var boldDepth = 0;
        for (var offset = 0; offset < text.Length;)
        {
            var rest = text.AsSpan(offset);
            if (obeyTags && rest[0] == '<' && rest[..(rest.IndexOf('>') + 1)] is var tag && Obey(tag, colors, ref boldDepth))
            {
                offset += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            if (rune.Value != '\r')
            {
                var glyph = Fonts.Find(Rune.IsControl(rune) ? ' ' : rune.Value, boldDepth > 0 ? FontWeight.Bold : weight);
                letters.Add(new Letter(rune.Value, glyph, colors.Count > 0 ? colors.Peek() : null, offset));
            }
            offset += length;
        }
        return [.. letters];
    }

    private static bool Obey(ReadOnlySpan<char> tag, Stack<Color> colors, ref int boldDepth)
    {
        switch (tag)
        {
            case "<b>":
                boldDepth++;
                return true;
            case "</b>" when boldDepth > 0:
                boldDepth--;
                return true;
            case "</color>":
                return colors.TryPop(out _);
            default:
                if (!tag.StartsWith(ColorTag) || !Color.TryParse(tag[ColorTag.Length..^1], out var color))
                    return false;
                colors.Push(color);
                return true;
        }
    }
}
