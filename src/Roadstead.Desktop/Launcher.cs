using Roadstead.Engine.Sdl;

namespace Roadstead.Desktop;

/// <summary>Wires the game together and runs it.</summary>
internal static class Launcher
{
    public const string Title = "Roadstead";

    private static string Version => typeof(Launcher).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public static void Play(LaunchOptions options)
    {
        using var profile = new Profile(options.Profile);
        using var window = new SdlBackend(Title, options.Size);

        // PENDING: network (the content catalogue, the built-in server or options.Server, the services and the first scene)
        using var host = new EngineHost(new EngineOptions
        {
            Backend = window,
            ProfileFolder = profile.Folder,
            Version = Version,
            IsDevelopment = options.IsDevelopment,
        });
        window.Run(host);
    }
}
