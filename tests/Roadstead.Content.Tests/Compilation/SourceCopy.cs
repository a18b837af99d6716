using Roadstead.ContentCompiler;

namespace Roadstead.Content.Tests.Compilation;

/// <summary>A copy of the shipped sources that a test may spoil, and a folder to compile it into.</summary>
internal sealed class SourceCopy : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public SourceCopy()
    {
        foreach (var file in Directory.GetFiles(Shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Source(Path.GetRelativePath(Shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public static string Shipped => Path.Combine(AppContext.BaseDirectory, "Sources");

    public string Output => _folder["output"];

    public string Source(string name) => Path.GetFullPath(Path.Combine(_folder["sources"], name));

    /// <summary>Sets a cell in the first row that starts with <paramref name="rowStart"/>, and returns where that row is.</summary>
    public Place SetCell(string file, string rowStart, string column, string value)
    {
        var lines = File.ReadAllLines(Source(file));
        var index = Array.FindIndex(lines, line => line.StartsWith(rowStart, StringComparison.Ordinal));
        var cells = lines[index].Split(',');
        cells[Array.IndexOf(lines[0].Split(','), column)] = value;
        lines[index] = string.Join(',', cells);
        File.WriteAllLines(Source(file), lines);
        return new Place(Source(file), index + 1);
    }

    /// <summary>Replaces the row whose first cell is that of <paramref name="row"/>, and returns where that row is.</summary>
    public Place SetRow(string file, string row)
    {
        var lines = File.ReadAllLines(Source(file));
        var key = row[..(row.IndexOf(',', StringComparison.Ordinal) + 1)];
        var index = Array.FindIndex(lines, line => line.StartsWith(key, StringComparison.Ordinal));
        lines[index] = row;
        File.WriteAllLines(Source(file), lines);
        return new Place(Source(file), index + 1);
    }

    public void Edit(string file, Func<string, string> change) => File.WriteAllText(Source(file), change(File.ReadAllText(Source(file))));

    public IReadOnlyCollection<Problem> Compile() => Compiler.Compile(_folder["sources"], Output);

    public void Dispose() => _folder.Dispose();
}
