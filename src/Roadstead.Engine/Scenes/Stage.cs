namespace Roadstead.Engine.Scenes;

/// <summary>Everything that is loaded: scenes, their objects, and the searches over them.</summary>
public static class Stage
{
    /// <summary>The scenes of this build, in the catalogue's order.</summary>
    public static IReadOnlyList<string> BuildScenes => EngineHost.Current.Options.Catalog.SceneNames;

    public static IReadOnlyList<Scene> LoadedScenes => Scenes.Loaded;

    /// <summary>Where new objects go. Only a loaded scene can be made active.</summary>
    public static Scene ActiveScene
    {
        get => Scenes.Active;
        set => Scenes.Active = value;
    }

    /// <summary>A snapshot of every root: persistent, hidden and inactive ones too.</summary>
    public static List<SceneObject> AllRoots => Scenes.AllRoots.FindAll(root => !root.IsDestroyed);

    private static SceneSet Scenes => EngineHost.Current.Scenes;

    /// <summary>A new, active, empty object in the active scene.</summary>
    public static SceneObject Create(string name) => Add(new SceneObject(name));

    /// <summary>Makes a tree a root of the active scene. Its hooks run before this returns.</summary>
    public static SceneObject Add(SceneObject root)
    {
        root.BecomeRootOf(ActiveScene);
        root.RefreshActivity();
        return root;
    }

    /// <summary>Takes the whole tree that holds this object out of its scene, so that no load or unload destroys it.</summary>
    public static void KeepAcrossLoads(SceneObject member)
    {
        if (!member.IsDetached && !IsPersistent(member))
            member.Root.BecomeRootOf(Scenes.Persistent);
    }

    public static bool IsPersistent(SceneObject member) => member.Scene == Scenes.Persistent;

    public static Scene? FindScene(string name) => Scenes.Loaded.Find(scene => scene.Name == name);

    /// <summary>Builds a scene afresh. Unless additive, it replaces all others and becomes active. Null for an unknown name.</summary>
    public static Scene? Load(string name, bool additive = false)
    {
        if (EngineHost.Current.Options.Catalog.BuildScene(name) is { } roots)
            return Scenes.Load(name, roots, additive);

        EngineLog.Error($"This build has no scene '{name}'.");
        return null;
    }

    /// <summary>Loads at the start of the next frame.</summary>
    public static Request<Scene?> LoadAsync(string name, bool additive = false) => Request.NextFrame(() => Load(name, additive));

    /// <summary>False when no such scene is loaded.</summary>
    public static bool Unload(string name)
    {
        if (FindScene(name) is not { } scene)
            return false;

        Scenes.Unload(scene);
        return true;
    }

    public static Request<bool> UnloadAsync(string name) => Request.NextFrame(() => Unload(name));

    /// <summary>The first active object of that name, at any depth.</summary>
    public static SceneObject? Find(string name) =>
        Searched(includeInactive: false).SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(item => item.Name == name);

    /// <summary>The first component of that type, enabled or not, on an active object unless told otherwise.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Searched(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Searched(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    private static IEnumerable<SceneObject> Searched(bool includeInactive) =>
        Scenes.AllRoots.Where(root => root.IsSearched(includeInactive));
}
