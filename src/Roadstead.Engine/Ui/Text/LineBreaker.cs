/*
 * Splits letters into lines for Label and TextShape, which walk it with foreach. Each MoveNext
 * scans from _next, remembers the last permitted break, and sets Current to the letters of one
 * line and _next to where the following line starts. Widths are in ems, so callers divide theirs
 * by the font size.
 */
namespace Roadstead.Engine.Ui;

/// <summary>A run of letters on one line. The width is in ems and leaves out the spaces at which the line was broken.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Walks lines, broken after spaces and hyphens, between Chinese characters, and inside a word only if it must.</summary>
internal struct LineBreaker(Letter[] letters, float maxWidth)
{
    private const float FitTolerance = 0.001f;
    private const string NeverStartALine = "，。、；：？！）】》」』”’…％,.;:?!)]%";
    private const string NeverEndALine = "（【《「『“‘([";
    private int _next;

    public TextLine Current { get; private set; }

    public readonly LineBreaker GetEnumerator() => this;

    public bool MoveNext()
    {
        // Equality still yields a line, so empty text gives one empty line and a final newline
        // adds another.
        if (_next > letters.Length)
            return false;

        var start = _next;
        var width = 0f;
        var inked = new TextLine(start, start, 0);
        (TextLine Line, int Next)? lastBreak = null;
        var index = start;
        for (; index < letters.Length && letters[index].CodePoint != '\n'; index++)
        {
            var letter = letters[index];
            if (inked.End > start && CanBreakBetween(letters[index - 1].CodePoint, letter.CodePoint))
                lastBreak = (inked, index);
            width += letter.Glyph.Advance;
            if (letter.CodePoint == ' ')
                continue;
            // At least one inked letter is taken before breaking, so a letter wider than the line
            // cannot stall the walk. With "ab cd", advances of 0.5, a space of 0.25 and a limit of
            // 1.5, 'c' reaches 1.75: the line is "ab", width 1, and the next starts at 'c'.
            if (width > maxWidth + FitTolerance && inked.End > start)
            {
                (Current, _next) = lastBreak ?? (inked, index);
                return true;
            }
            inked = new TextLine(start, index + 1, width);
        }

        (Current, _next) = (new TextLine(start, index, width), index + 1);
        return true;
    }

    private static bool CanBreakBetween(int before, int after) =>
        after != ' ' && !IsOneOf(NeverStartALine, after) && !IsOneOf(NeverEndALine, before)
        && (before == ' ' || (before == '-' && after is (< '0' or > '9')) || IsIdeographic(before) || IsIdeographic(after));

    /// <summary>
    /// Larger code points would be cut short by the cast and could match wrongly.
    /// </summary>
    private static bool IsOneOf(string characters, int codePoint) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    private static bool IsIdeographic(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);
}
