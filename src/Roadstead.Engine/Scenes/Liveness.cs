using System.Diagnostics.CodeAnalysis;

namespace Roadstead.Engine.Scenes;

/// <summary>Ask these wherever an object may be gone: both are false for null and from the moment of destruction.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
