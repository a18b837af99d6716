using Roadstead.Desktop;
using Roadstead.Engine.Sdl;
using Roadstead.Server;

try
{
    return CommandLine.Run(args, Launcher.Play);
}
catch (Exception problem) when (problem is LaunchException or BackendException or ServerStartException)
{
    Console.Error.WriteLine($"Roadstead cannot start. {problem.Message}");
    return 1;
}
