/*
 * Keeps the loaded scenes beside a persistent one and a limbo one, and decides which scene new
 * objects enter. Loading and unloading attach or destroy whole sets of roots; only
 * DestroyEverything also clears the persistent scene.
 */
namespace Roadstead.Engine.Scenes;

/// <summary>The loaded scenes of a host, and the two that are always there.</summary>
internal sealed class SceneSet
{
    /// <summary>Takes the objects created while no scene is loaded.</summary>
    private readonly Scene _limbo = new("");
    private Scene? _active;

    public Scene Persistent { get; } = new("Persistent");

    public List<Scene> Loaded { get; } = [];

    public Scene Active
    {
        get => _active ?? Loaded.FirstOrDefault() ?? _limbo;
        set => _active = Loaded.Contains(value) ? value : _active;
    }

    public List<SceneObject> AllRoots => [.. Persistent.AllRoots, .. _limbo.AllRoots, .. Loaded.SelectMany(scene => scene.AllRoots)];

    public Scene Load(string name, SceneObject[] roots, bool additive)
    {
        if (!additive)
            UnloadAll();

        var scene = new Scene(name);
        Loaded.Add(scene);
        if (!additive)
            _active = scene;

        foreach (var root in roots)
            root.BecomeRootOf(scene);

        // All roots are attached before any is activated, so hooks that run here already find the
        // whole scene in place.
        SceneObject.RefreshActivity(roots);
        return scene;
    }

    public void Unload(Scene scene)
    {
        // The scene is unlisted and no longer active before its roots go, so an object that a
        // destroy hook creates lands in another scene.
        Loaded.Remove(scene);
        if (_active == scene)
            _active = null;

        scene.DestroyRoots();
    }

    public void DestroyEverything()
    {
        UnloadAll();
        Persistent.DestroyRoots();
    }

    private void UnloadAll()
    {
        foreach (var scene in Loaded.ToArray())
            Unload(scene);

        _limbo.DestroyRoots();
    }
}
