namespace Roadstead.Client.Foundation;

/// <summary>Changing a whole tree of scene objects.</summary>
public static class UtilityExtension
{
    public static void ChangeLayersRecursively(this SceneObject trans, string name) =>
        trans.SelfAndDescendants(includeInactive: true).ForEach(member => member.Layer = name);
}
