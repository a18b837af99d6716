namespace Roadstead.Testing;

/// <summary>The game as players get it: self-contained and precompiled.</summary>
public static class PublishedGame
{
    /// <summary>What the game prints when its loading screen has gone.</summary>
    public const string InCityLine = "[Default]: Attribution event: joinCityScene";

    private static readonly TimeSpan PublishPatience = TimeSpan.FromMinutes(15);

    /// <summary>Publishes into a folder and returns the executable's path.</summary>
    public static string Publish(string folder)
    {
        var project = Repository.PathOf("src/Roadstead.Desktop");
        string[] arguments = ["publish", project, "-c", "Release", "-o", folder, "--disable-build-servers"];
        using var publish = new RunningProgram(display: null, "dotnet", arguments);
        publish.WaitForSuccess(PublishPatience);
        return Path.Combine(folder, "Roadstead");
    }
}
