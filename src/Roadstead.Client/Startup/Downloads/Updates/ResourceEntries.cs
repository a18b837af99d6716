using System.Globalization;

namespace Roadstead.Client.Startup;

/// <summary>One line of a resource list, without the name that begins it.</summary>
public interface IResourceEntry<TSelf> where TSelf : struct, IResourceEntry<TSelf>
{
    /// <summary>The digest of the unpacked file.</summary>
    string Md5 { get; }

    /// <summary>The bytes of the download.</summary>
    long Size { get; }

    /// <summary>Where the file lies below the list's folder.</summary>
    string DirectoryName { get; }

    /// <summary>Reads the fields after the name, ignoring any that are left over. Null when they are too few or malformed.</summary>
    static abstract TSelf? FromFields(string[] fields);

    string ToFields();
}

/// <summary>An entry of <see cref="ResourceUpdate"/>'s lists, whose lines read "name:md5:folder:size".</summary>
public readonly record struct ResFileInfo(string Md5, long Size, string DirectoryName) : IResourceEntry<ResFileInfo>
{
    public static ResFileInfo? FromFields(string[] fields) =>
        fields is [var md5, var folder, var sizeText, ..] && long.TryParse(sizeText, CultureInfo.InvariantCulture, out var size)
            ? new ResFileInfo(md5, size, folder)
            : null;

    public string ToFields() => FormattableString.Invariant($"{Md5}:{DirectoryName}:{Size}");
}

/// <summary>An entry of <see cref="DownLoadAssetBundle"/>'s lists, whose lines read "name:md5:type:size:priority".</summary>
/// <param name="DownloadType">The name of a <see cref="Foundation.ResourceUpdateType"/>.</param>
/// <param name="Priority">Background bundles are fetched lowest first.</param>
public readonly record struct ResourceFileInfo(string Md5, long Size, string DownloadType, int Priority) : IResourceEntry<ResourceFileInfo>
{
    string IResourceEntry<ResourceFileInfo>.DirectoryName => "";

    public static ResourceFileInfo? FromFields(string[] fields) =>
        fields is [var md5, var type, var sizeText, var priorityText, ..]
        && long.TryParse(sizeText, CultureInfo.InvariantCulture, out var size)
        && int.TryParse(priorityText, CultureInfo.InvariantCulture, out var priority)
            ? new ResourceFileInfo(md5, size, type, priority)
            : null;

    public string ToFields() => FormattableString.Invariant($"{Md5}:{DownloadType}:{Size}:{Priority}");
}
