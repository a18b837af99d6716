namespace Roadstead.Client.Startup;

/// <summary>Reaches loaded scenes by name; a scene that is not loaded has no roots and cannot become active.</summary>
internal static class LoadedScene
{
    public static bool Exists(string name) => Stage.FindScene(name) is not null;

    public static List<SceneObject> RootsOf(string name) => Stage.FindScene(name)?.Roots ?? [];

    public static void MakeActive(string name)
    {
        if (Stage.FindScene(name) is { } scene)
            Stage.ActiveScene = scene;
    }
}
