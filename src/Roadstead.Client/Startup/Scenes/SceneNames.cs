namespace Roadstead.Client.Startup;

/// <summary>The names of the scenes that the start-up passes through.</summary>
public static class SceneNames
{
    public const string Splash = "SplashScene";
    public const string DefaultLoad = "DefaultLoadScene";
    public const string Loading = "LoadingScene";
    public const string City = "CityScene";
}
