using System.Text;
using System.Text.RegularExpressions;

namespace Roadstead.Engine.Animation;

/// <summary>Cuts a marked-up text after a number of letters. All tags stay, so every cut is as balanced as the whole.</summary>
internal sealed partial class TypedText(string text)
{
    private readonly MatchCollection _pieces = TagOrLetter().Matches(text);

    public int Length { get; } = TagOrLetter().Matches(text).Count(piece => !IsTag(piece));

    public string First(int letters)
    {
        var result = new StringBuilder();
        foreach (Match piece in _pieces)
        {
            if (IsTag(piece) || letters-- > 0)
                result.Append(piece.ValueSpan);
        }

        return result.ToString();
    }

    private static bool IsTag(Match piece) => piece.Groups["tag"].Success;

    [GeneratedRegex(@"(?<tag></?(b|color(=#\w+)?)>)|\p{Cs}{2}|.", RegexOptions.Singleline)]
    private static partial Regex TagOrLetter();
}
