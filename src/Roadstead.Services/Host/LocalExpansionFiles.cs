using Roadstead.Client.PlatformServices;
using Roadstead.Client.Startup;

namespace Roadstead.Services;

/// <summary>The expansion files are the compiled content beside the executable. There is nowhere to download it from.</summary>
public sealed class LocalExpansionFiles(string mainFile) : IExpansionFiles
{
    private const string Present = "0";
    private const string Unavailable = "1";

    public string? Folder => Path.GetDirectoryName(mainFile);

    public string? FindMainFile(string folder) =>
        Path.Combine(folder, Path.GetFileName(mainFile)) is var path && File.Exists(path) ? path : null;

    public void StartDownload() => LocalActivity.Send(
        NativeController.NATIVE_GAME_OBJECT,
        nameof(NativeImplAndroid.NativeCallback),
        nameof(AndroidObbLoadingItem.RequestObbDownloadCallback)
        + NativeImplAndroid.NativeMethodDelimiter
        + (File.Exists(mainFile) ? Present : Unavailable));
}
