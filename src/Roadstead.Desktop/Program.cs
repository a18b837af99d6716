using Roadstead.Desktop;
using Roadstead.Engine.Sdl;
using Roadstead.Server;

try
{
    return CommandLine.Run(args, Launcher.Play);
}
catch (Exception problem) when (problem is LaunchException or BackendException or ServerStartException)
{
    var message = $"Roadstead cannot start. {problem.Message}";
    Console.Error.WriteLine(message);

    // Started by a double click, the game has no options and no console that anybody reads.
    if (args.Length == 0 && (Console.IsErrorRedirected || OperatingSystem.IsWindows()))
        SdlBackend.ShowError(Launcher.Title, message);
    return 1;
}
