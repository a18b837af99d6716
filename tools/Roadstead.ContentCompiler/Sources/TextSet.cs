using Google.Protobuf;
using Roadstead.Client.Config;
using Tables;

namespace Roadstead.ContentCompiler;

/// <summary>The texts of all CSV files in a folder: a column of ids and one column per language.</summary>
internal sealed class TextSet
{
    public const string IdColumn = "id";
    public const string English = "en";

    public TextSet(string folder, Problems problems) => Rows =
    [
        .. Directory.GetFiles(folder, "*.csv")
            .Order(StringComparer.Ordinal)
            .SelectMany(file => Sheet.Read(file, [IdColumn, .. Languages], problems)),
    ];

    public static IReadOnlyList<string> Languages { get; } = [English, "zh-Hans", "zh-Fan"];

    public IReadOnlyList<SheetRow> Rows { get; }

    public IEnumerable<(string Name, byte[] Bytes)> Encode() => Languages.Select(code => (
        GdsLanguage.FileNameOf(code),
        new Language_ARRAY { Items = { Rows.Select(row => new Language { Id = row[IdColumn], Value = row[code] }) } }.ToByteArray()));
}
