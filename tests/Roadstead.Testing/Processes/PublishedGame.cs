namespace Roadstead.Testing;

/// <summary>The game as players get it: self-contained and precompiled.</summary>
public static class PublishedGame
{
    /// <summary>What the game prints when its loading screen has gone.</summary>
    public const string InCityLine = "[Default]: Attribution event: joinCityScene";

    private static readonly TimeSpan PublishPatience = TimeSpan.FromMinutes(15);

    /// <summary>Publishes the game, or another program of the repository that is published as the game is, into a folder.</summary>
    /// <returns>The executable's path.</returns>
    public static string Publish(string folder, string project = "src/Roadstead.Desktop", string executable = "Roadstead")
    {
        string[] arguments = ["publish", Repository.PathOf(project), "-c", "Release", "-o", folder, "--disable-build-servers"];
        using var publish = new RunningProgram(display: null, "dotnet", arguments);
        publish.WaitForSuccess(PublishPatience);
        return Path.Combine(folder, OperatingSystem.IsWindows() ? executable + ".exe" : executable);
    }
}
