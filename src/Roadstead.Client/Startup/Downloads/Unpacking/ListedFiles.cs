using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>Reading the lists that name files, and making sure that those names stay where they belong.</summary>
internal static class ListedFiles
{
    /// <summary>
    /// The ":"-separated fields of each line that is not empty. A last line without a line end may be cut short and is ignored.
    /// </summary>
    public static IEnumerable<string[]> Lines(string text) => text.TrimStart('\uFEFF')
        .Split(Consts.ReturnChar, Consts.NewlineChar)
        .SkipLast(1)
        .Where(line => line.Length > 0)
        .Select(line => line.Split(Consts.ColonChar));

    /// <summary>Whether, on any system, the name means a file directly inside a folder. Some ignore trailing dots and blanks.</summary>
    public static bool IsBareName(string name) => name.TrimEnd('.', ' ').Length > 0 && !name.AsSpan().ContainsAny("/\\:\0");

    /// <summary>Whether a relative folder, which may be empty, only ever leads downwards.</summary>
    public static bool IsInnerFolder(string folder) => folder.Split(Consts.SlashChar).All(part => part is "" or "." || IsBareName(part));
}
