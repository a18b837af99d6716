using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;
using static Roadstead.Client.Foundation.Consts.ResourceUpdateConsts;

namespace Roadstead.Client.Startup;

/// <summary>
/// Base of the updaters that compare the server's list of files with the list of those held, then fetch, unpack and check
/// what differs. Both keep their lists under the same names, in formats of their own, so an application uses only one of them.
/// </summary>
public abstract partial class ListUpdater<T, TEntry> : Updater<T>
    where T : ListUpdater<T, TEntry>
    where TEntry : struct, IResourceEntry<TEntry>
{
    /// <summary>Null until a sound list is known. Unpacking threads read it, so it is replaced and never changed.</summary>
    private OrderedDictionary<string, TEntry>? _serverResFileDictionary;

    private OrderedDictionary<string, TEntry> _localResFileDictionary = [];
    private string _downloadResourceUrl = "";
    private string _resourceListMd5FromServer = "";
    private bool _isCheckDue;

    /// <summary>Skips and logs the entries that would lead out of the list's folder.</summary>
    /// <returns>Null when a line is malformed.</returns>
    public static OrderedDictionary<string, TEntry>? ParseResourceList(string txt)
    {
        OrderedDictionary<string, TEntry> table = [];
        foreach (var line in ListedFiles.Lines(txt))
        {
            if (TEntry.FromFields(line[1..]) is not { } entry)
                return null;

            if (ListedFiles.IsBareName(line[0]) && ListedFiles.IsInnerFolder(entry.DirectoryName))
                table[line[0]] = entry;
            else
                EngineLog.Error($"The listed file '{line[0]}' in '{entry.DirectoryName}' lies outside the resource folder and is skipped.");
        }

        return table;
    }

    /// <returns>Null when the file is missing or malformed; a malformed one is deleted.</returns>
    public static OrderedDictionary<string, TEntry>? ReadResourceListFile(string fileName)
    {
        var path = PathOf(fileName);
        var table = ParseResourceList(Utility.ReadFromFile(path));
        if (table is null)
            Utility.DeleteFile(path);
        return File.Exists(path) ? table : null;
    }

    public static void SaveResourceList(OrderedDictionary<string, TEntry> fileInfoDictionary, string fileName) =>
        Utility.WriteToFile(PathOf(fileName), string.Concat(fileInfoDictionary.Select(entry => $"{entry.Key}:{entry.Value.ToFields()}\n")));

    /// <summary>The digest of the stored server list; empty when there is none.</summary>
    public static string GetServerResourceListMd5() => Utility.GetFileMd5(PathOf(ServerResourceList));

    /// <summary>
    /// Fetches the server's list unless the stored one has that digest, or no digest is given, and then checks the files.
    /// </summary>
    /// <param name="url">The resource server's address.</param>
    public void CheckDownLoadResourceList(string md5, string url)
    {
        if (md5.Length > 0 && md5 != GetServerResourceListMd5())
        {
            DownloadResourceList(url, md5);
            return;
        }

        UseServer(url, md5);
        ReadServerResourceListFile();
        CheckDownloadResources();
    }

    public void DownloadResourceList(string url, string md5)
    {
        UseServer(url, md5);
        HttpNet.DownloadTxt(
            _downloadResourceUrl + RemoteName(ServerResourceList, md5),
            DownloadBundleListOk,
            (error, _) => EngineLog.Error($"The resource list could not be fetched: {error}"));
    }

    /// <summary>Takes the text as the server's list only if it has the announced digest: anything else would have files deleted.</summary>
    public void DownloadBundleListOk(string txt)
    {
        if (Utility.GetStringMd5(txt) != _resourceListMd5FromServer || ParseResourceList(txt) is not { } table)
        {
            EngineLog.Error("The resource list that was fetched is malformed, or not the one that was announced.");
            return;
        }

        _serverResFileDictionary = table;
        Utility.WriteToFile(PathOf(ServerResourceList), txt);
        CheckDownloadResources();
    }

    public void ReadServerResourceListFile() => _serverResFileDictionary = ReadResourceListFile(ServerResourceList);

    public void ReadLocalBundleListFile() => _localResFileDictionary = ReadResourceListFile(LocalResourceList) ?? [];

    /// <summary>Works out afresh what has to be fetched, dropping the downloads of an earlier check once its unpacking has ended.</summary>
    public void CheckDownloadResources()
    {
        _isCheckDue = false;
        if (_serverResFileDictionary is not { } listed)
        {
            EngineLog.Error("There is no sound resource list to check against.");
            return;
        }

        CancelDownloads();
        if (_unpacking.Count > 0)
        {
            _isCheckDue = true;
            return;
        }

        ReadLocalBundleListFile();
        DeleteUnusefulRes();
        Plan(listed);
    }

    /// <summary>Deletes the held files that the server no longer lists.</summary>
    public void DeleteUnusefulRes()
    {
        foreach (var (name, entry) in _localResFileDictionary
            .Where(held => _serverResFileDictionary?.ContainsKey(held.Key) == false).ToList())
            Discard(name, entry);
    }

    protected static string RemoteName(string name, string md5) => name + JointFileNameAndMd5 + md5;

    protected static string PathOf(string name, string folder = "") => $"{ResourceListPath}/{folder}".TrimEnd('/') + "/" + name;

    /// <summary>Fills the emptied queues from the server's list.</summary>
    protected abstract void Plan(IReadOnlyDictionary<string, TEntry> listed);

    protected bool IsHeld(string name, TEntry listed) => _localResFileDictionary.TryGetValue(name, out var held) && held.Md5 == listed.Md5;

    private void UseServer(string url, string md5)
    {
        EnsureStarted();
        (_downloadResourceUrl, _resourceListMd5FromServer) = ($"{url}/{Platform}/{GameVersion}/", md5);
    }

    /// <summary>The list is saved at once: a deleted file that it still named would never be fetched again.</summary>
    private void Discard(string name, TEntry entry)
    {
        if (_localResFileDictionary.Remove(name))
            SaveResourceList(_localResFileDictionary, LocalResourceList);
        Utility.DeleteFile(PathOf(name, entry.DirectoryName));
    }
}
