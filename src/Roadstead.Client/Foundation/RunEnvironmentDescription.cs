namespace Roadstead.Client.Foundation;

/// <summary>A note on where this build runs, for deployments that need one.</summary>
public static class RunEnvironmentDescription
{
    public const string RunEnvironmentDescriptionString = "";
}
