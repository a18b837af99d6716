namespace Roadstead.Client.Foundation;

/// <summary>Searching a tree of scene objects.</summary>
public static class TransformExtension
{
    /// <summary>The object with that name or path, looking at an object's own children before searching each of them in turn.</summary>
    public static SceneObject? FindChildDeep(this SceneObject parent, string name) =>
        parent.Find(name) ?? parent.Select(child => child.FindChildDeep(name)).FirstOrDefault(found => found is not null);
}
