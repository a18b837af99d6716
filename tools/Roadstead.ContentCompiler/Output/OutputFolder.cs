namespace Roadstead.ContentCompiler;

/// <summary>The compiled content. A file that is already right keeps its date, so that builds do not copy it again.</summary>
internal sealed class OutputFolder(string root)
{
    private readonly HashSet<string> _wanted = [];

    /// <summary>Returns the full path of the file.</summary>
    public string Write(string name, byte[] bytes)
    {
        var file = Claim(name);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            return file;

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>Keeps a file that is costly to make if it is newer than everything it is made from.</summary>
    public bool KeepIfNewerThan(string name, DateTime sourcesChangedUtc)
    {
        var file = Claim(name);
        if (File.Exists(file) && File.GetLastWriteTimeUtc(file) > sourcesChangedUtc)
            return true;

        // Were it left, an identical rewrite would keep the old date and never count as newer.
        if (File.Exists(file))
            File.Delete(file);

        return false;
    }

    /// <summary>Deletes what earlier runs wrote into the folders of this run and this run did not.</summary>
    public void DeleteLeftovers()
    {
        var folders = _wanted.Select(file => Path.GetDirectoryName(file)!).Distinct().Where(folder => folder != Path.GetFullPath(root));
        foreach (var file in folders.SelectMany(Directory.GetFiles).Except(_wanted))
            File.Delete(file);
    }

    private string Claim(string name)
    {
        var file = Path.GetFullPath(Path.Combine(root, name));
        _wanted.Add(file);
        return file;
    }
}
