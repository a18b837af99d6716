namespace Roadstead.Client.Foundation;

/// <summary>Points at the object that a scene treats as its root.</summary>
public sealed class SceneRoot : Component
{
    public SceneObject? Root;
}

/// <summary>Marks an object in a test scene.</summary>
public sealed class TestScript : Component;

/// <summary>Marks the object that stands for the host platform.</summary>
public sealed class Platform : Component;
