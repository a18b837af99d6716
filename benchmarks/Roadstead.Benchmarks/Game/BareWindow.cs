using Roadstead.Engine.Sdl;

namespace Roadstead.Benchmarks;

/// <summary>A window with nothing in it: the yardstick for the game's launch.</summary>
internal static class BareWindow
{
    public const string Option = "--bare-window";
    public const string Ready = "First frame";

    /// <param name="profile">A folder for the engine's files, which the caller removes: it may stop the window before it has.</param>
    public static int Show(string profile)
    {
        using var window = new SdlBackend(nameof(BareWindow), (1280, 720), smallest: (1, 1));
        using var host = new EngineHost(new EngineOptions { Backend = window, ProfileFolder = profile });
        host.RunFrame();
        Console.WriteLine(Ready);
        return 0;
    }
}
