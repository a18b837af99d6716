/*
 * Turns a comma-separated file into rows keyed by column name, adding what it finds wrong to the
 * caller's Problems. The first line that isn't blank becomes the header, and later lines are
 * paired with it by position. A bad header is reported but still used, so its rows are returned
 * too.
 */
using nietras.SeparatedValues;

namespace Roadstead.ContentCompiler;

/// <summary>A row of a CSV file: its cells by column name.</summary>
internal sealed record SheetRow(Place Place, Dictionary<string, string> Cells)
{
    /// <summary>Empty when the file leaves the column out.</summary>
    public string this[string column] => Cells.GetValueOrDefault(column, "");
}

/// <summary>Reads CSV files. Columns whose names start with "#" are the designer's notes and are skipped.</summary>
internal static class Sheet
{
    public static List<SheetRow> Read(string file, IReadOnlyCollection<string> knownColumns, Problems problems)
    {
        if (!File.Exists(file))
        {
            problems.Add(new Place(file), "This file is missing.");
            return [];
        }

        List<SheetRow> rows = [];
        string[]? header = null;
        // The header must arrive as an ordinary line, and Sep's own column count check would
        // throw, so both are turned off and uneven rows are reported below.
        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromFile(file);
        foreach (var line in reader)
        {
            var place = new Place(file, line.LineNumberFrom);
            var cells = line[..].ToStringsArray();
            if (cells.All(string.IsNullOrWhiteSpace))
                continue;

            // The assignment inside the call makes every later line a data row, even if the check
            // reports problems. Where a column name repeats, its first cell wins, since
            // ToDictionary would throw on a duplicate key.
            if (header is null)
                CheckHeader(header = cells, knownColumns, place, problems);
            else if (cells.Length != header.Length)
                problems.Add(place, $"This row has {cells.Length} cells but the header has {header.Length}. Is a comma unquoted?");
            else
                rows.Add(new SheetRow(place, header.Zip(cells).DistinctBy(cell => cell.First).ToDictionary()));
        }

        return rows;
    }

    private static void CheckHeader(string[] header, IReadOnlyCollection<string> knownColumns, Place place, Problems problems)
    {
        // Names starting with "#" escape only this check; their cells still reach the rows.
        // Counting first reports a repeated unknown name once.
        foreach (var (column, count) in header.Where(column => !column.StartsWith('#')).CountBy(column => column))
        {
            if (!knownColumns.Contains(column))
                problems.Add(place, $"There is no column \"{column}\". The columns are: {string.Join(", ", knownColumns)}.");
            else if (count > 1)
                problems.Add(place, $"The column \"{column}\" is there twice.");
        }
    }
}
