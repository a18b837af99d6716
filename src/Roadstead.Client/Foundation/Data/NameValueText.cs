namespace Roadstead.Client.Foundation;

/// <summary>The "name=value" lines of the asset-path table and of the language text files. Nothing is trimmed.</summary>
internal static class NameValueText
{
    /// <summary>Merges every entry into the table; the last line of a name wins. Lines that begin with "#" are comments.</summary>
    public static void ReadInto(Dictionary<string, string> table, string text)
    {
        foreach (var line in text.Replace("\r\n", "\n").Split(Consts.NewlineChar))
        {
            if (!line.StartsWith(Consts.HashChar))
                ReadLineInto(table, line);
        }
    }

    public static void ReadLineInto(Dictionary<string, string> table, string line)
    {
        var equals = line.IndexOf(Consts.EqualChar);
        if (equals > 0)
            table[line[..equals]] = line[(equals + 1)..].Replace(@"\n", "\n").Replace(@"\t", "\t");
    }
}
