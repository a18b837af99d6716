namespace Roadstead.Engine.Scenes;

/// <summary>A loaded set of root objects.</summary>
[SharedByClones]
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>A snapshot of the roots, active or not, without the hidden ones.</summary>
    public List<SceneObject> Roots => AllRoots.FindAll(root => root is { IsDestroyed: false, IsHidden: false });

    internal List<SceneObject> AllRoots { get; } = [];

    public override string ToString() => Name;

    internal void DestroyRoots()
    {
        foreach (var root in AllRoots.ToArray())
            root.Destroy();
    }
}
