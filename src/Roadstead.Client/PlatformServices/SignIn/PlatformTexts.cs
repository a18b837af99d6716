namespace Roadstead.Client.PlatformServices;

/// <summary>The ids of the texts that exist once for each platform.</summary>
public static class PlatformTexts
{
    private const string Prefix = "Platform_";

    public static string Name(PlatformType platform) => Prefix + platform;

    public static string Bind(PlatformType platform) => Name(platform) + "_Bind";

    public static string Unbind(PlatformType platform) => Name(platform) + "_Unbind";

    public static string Switch(PlatformType platform) => Name(platform) + "_Switch";
}
