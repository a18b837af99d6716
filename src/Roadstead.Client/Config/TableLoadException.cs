namespace Roadstead.Client.Config;

/// <summary>A table file is missing or corrupt.</summary>
public sealed class TableLoadException(string fileName, string problem, Exception? cause = null)
    : Exception($"The table file \"{fileName}\" {problem}.", cause)
{
    public string FileName { get; } = fileName;
}
