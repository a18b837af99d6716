namespace Roadstead.Client.Foundation;

/// <summary>The table from bare asset names to full asset paths, and line writers for the profile's folders.</summary>
public static class FileUtil
{
    public static Dictionary<string, string> FilesDirctionary { get; } = [];

    /// <summary>Merges the text asset at <paramref name="filePath"/> into the table.</summary>
    public static void LoadPathFile(string filePath)
    {
        if (Assets.Load<DataAsset>(filePath) is not { } file)
        {
            EDebug.LogWarning("Failed to load local: " + filePath);
            return;
        }

        Read(file.Text);
        EDebug.Log(" Filepaths loaded " + filePath);
    }

    /// <summary>Merges "name=path" lines into the table.</summary>
    public static void Read(string data) => NameValueText.ReadInto(FilesDirctionary, data);

    /// <summary>The path of a bare name. An unknown name is warned about and returned as it is.</summary>
    public static string GetFileFullPath(string fileName)
    {
        if (FilesDirctionary.TryGetValue(fileName, out var path))
            return path;

        EDebug.LogWarning("no full path=" + fileName);
        return fileName;
    }

    /// <summary>Appends a line to a file in the persistent-data folder.</summary>
    public static void WriteToTxtFile(string path, string content) => AppendLine(App.DataFolder, path, content);

    /// <summary>Appends a line to a file in the cache folder.</summary>
    public static void WriteTxtFileToTempPath(string path, string content) => AppendLine(App.CacheFolder, path, content);

    public static void DeleteFileFromTempPath(string path) => Attempt(() => Utility.DeleteFile(Path.Combine(App.CacheFolder, path)));

    private static void AppendLine(string folder, string path, string content) =>
        Attempt(() => File.AppendAllText(Path.Combine(folder, path), content + Consts.NewlineChar));

    /// <summary>Failures go straight to the console: through <see cref="EDebug"/>, a failing log file could recurse.</summary>
    private static void Attempt(Action fileOperation)
    {
        try
        {
            fileOperation();
        }
        catch (Exception failure)
        {
            EngineLog.Error(failure.ToString());
        }
    }
}
