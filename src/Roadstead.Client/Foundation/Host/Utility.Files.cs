using System.Security.Cryptography;
using System.Text;

namespace Roadstead.Client.Foundation;

// Local files and their digests.
public partial class Utility
{
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        CreateFolderOf(path);
        File.WriteAllBytes(path, bytes);
    }

    public static void AppendTextToFile(string path, string contents, Encoding encoding)
    {
        CreateFolderOf(path);
        File.AppendAllText(path, contents, encoding);
    }

    /// <summary>The file's text; empty when there is no such file.</summary>
    public static string ReadAllTextFromFile(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>Reads a cache file. One that cannot be read is deleted and counts as empty.</summary>
    public static string ReadFromFile(string fileFullPath)
    {
        try
        {
            return ReadAllTextFromFile(fileFullPath);
        }
        catch (IOException)
        {
            DeleteFile(fileFullPath);
            return "";
        }
    }

    /// <summary>Replaces the file's text in one step. After a failure, which is logged, the old text is still there.</summary>
    public static bool WriteToFile(string filePath, string content)
    {
        try
        {
            CreateFolderOf(filePath);
            AtomicFile.Write(filePath, Encoding.UTF8.GetBytes(content));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Could not write {filePath}: {failure.Message}");
            return false;
        }
    }

    /// <returns>Whether there was such a file.</returns>
    public static bool DeleteFile(string filePath)
    {
        if (!File.Exists(filePath))
            return false;

        File.Delete(filePath);
        return true;
    }

    /// <summary>32 lower-case hexadecimal digits; empty, and so equal to no digest, when there is no such file.</summary>
    public static string GetFileMd5(string path)
    {
        if (!File.Exists(path))
            return "";

        using var file = File.OpenRead(path);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    public static string GetBytesMd5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string GetStringMd5(string str) => GetBytesMd5(Encoding.UTF8.GetBytes(str));

    /// <summary>Passes on each line that is not empty, whichever line ends the text uses.</summary>
    public static void ProcessTextEachLines(string? text, Action<string> processLineAction) =>
        ActionOnObjects(
            processLineAction, (text ?? "").Split([Consts.ReturnChar, Consts.NewlineChar], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Passes on the path of every file below a folder, a folder's own files before those of its subfolders.</summary>
    public static void ProcessAllFilesInDirectory(string directoryPath, Action<string> action)
    {
        ActionOnObjects(action, Directory.GetFiles(Path.GetFullPath(directoryPath)));
        foreach (var folder in Directory.GetDirectories(directoryPath))
            ProcessAllFilesInDirectory(folder, action);
    }

    /// <summary>Creates the folder that <paramref name="path"/> lies in, if it names one.</summary>
    public static void CreateFolderOf(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
            Directory.CreateDirectory(folder);
    }
}
