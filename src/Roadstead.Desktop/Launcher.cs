using System.Runtime;
using Roadstead.Client.Startup;
using Roadstead.Content;
using Roadstead.Engine.Sdl;
using Roadstead.Server;
using Roadstead.Services;

namespace Roadstead.Desktop;

/// <summary>Opens the window and the built-in server, and runs the game between them.</summary>
internal static class Launcher
{
    public const string Title = "Roadstead";

    private const string CompiledMethodsFile = "startup.jit";

    public static void Play(LaunchOptions options)
    {
        using var profile = new Profile(options.Profile);
        CompileAhead(profile.Folder);

        // The server starts while the window opens.
        var builtIn = GameSetup.Server(profile.Folder, options.IsDevelopment);
        var startingServer = options.Server is null ? StartServer(builtIn) : null;
        // So is the content listed, which needs no window, and so is the writing of events readied.
        var content = Task.Run(() => ContentCatalog.Create());
        _ = Task.Run(EventFile.Prepare);
        using var window = new SdlBackend(Title, options.Size, Theme.SmallestWindow);
        var engine = GameSetup.Engine(
            new() { Backend = window, ProfileFolder = profile.Folder, IsDevelopment = options.IsDevelopment }, content.GetAwaiter().GetResult());

        // Declared before the engine, the server outlives it and so hears the player's last actions.
        using var server = startingServer?.GetAwaiter().GetResult();
        using var host = StartEngine(engine);
        GameSetup.Wire(options.Server ?? GameSetup.AddressOf(server!), isBuiltIn: options.Server is null);
        LoadingRootView.CityEntered += KeepCompiledMethods;
        GameSetup.Start();
        window.Run(host);
    }

    /// <summary>
    /// Notes which methods a launch compiles, up to the city, and from the next launch on compiles them on spare cores before
    /// the main thread needs them. A missing, old or damaged list costs nothing but that head start.
    /// </summary>
    private static void CompileAhead(string profileFolder)
    {
        try
        {
            ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(Path.Combine(profileFolder, "cache")).FullName);
            ProfileOptimization.StartProfile(CompiledMethodsFile);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The game only starts a little slower without them.
        }
    }

    /// <summary>Ends the notes and writes them, beside the first frames of play: what play compiles later is no matter of the launch.</summary>
    private static void KeepCompiledMethods()
    {
        LoadingRootView.CityEntered -= KeepCompiledMethods;
        _ = Task.Run(() => ProfileOptimization.StartProfile(null));
    }

    private static async Task<LocalServer> StartServer(ServerOptions options)
    {
        var server = await LocalServer.StartAsync(options);
        _ = WarmUp(server);
        return server;
    }

    /// <summary>A first request spends a tenth of a second loading code. This one does so while the window opens.</summary>
    private static async Task WarmUp(LocalServer server)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        await client.GetStringAsync($"http://{server.LoginEndPoint}/version");
    }

    private static EngineHost StartEngine(EngineOptions options)
    {
        try
        {
            return new EngineHost(options);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The profile cannot be used: {problem.Message} Put that right, or choose another with --profile.");
        }
    }
}
