using Roadstead.Engine.Sdl;

namespace Roadstead.Benchmarks;

/// <summary>A window with nothing in it: the yardstick for the game's launch.</summary>
internal static class BareWindow
{
    public const string Option = "--bare-window";
    public const string Ready = "First frame";

    public static int Show()
    {
        using var profile = new TemporaryFolder();
        using var window = new SdlBackend(nameof(BareWindow), (1280, 720));
        using var host = new EngineHost(new EngineOptions { Backend = window, ProfileFolder = profile.Path });
        host.RunFrame();
        Console.WriteLine(Ready);
        return 0;
    }
}
