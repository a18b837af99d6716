using System.Security.Cryptography;
using System.Text;

namespace Roadstead.Engine;

/// <summary>The running application: who it is, where it may write, and how it ends.</summary>
public static class App
{
    public static string Version => Options.Version;

    public static string Identifier => Options.Identifier;

    public static bool IsDevelopment => Options.IsDevelopment;

    public static HostPlatform Platform => Options.Platform;

    /// <summary>For files that must survive.</summary>
    public static string DataFolder => EngineHost.Current.DataFolder;

    /// <summary>For files that can be made again.</summary>
    public static string CacheFolder => EngineHost.Current.CacheFolder;

    /// <summary>32 hexadecimal digits, stable for this machine and profile, that give away neither.</summary>
    public static string DeviceId =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + DataFolder)), 0, 16);

    private static EngineOptions Options => EngineHost.Current.Options;

    public static void Quit() => EngineHost.Current.RequestQuit();

    /// <summary>Opens an address in the user's browser.</summary>
    public static void OpenUrl(string url) => EngineHost.Current.Backend.OpenUrl(url);
}
