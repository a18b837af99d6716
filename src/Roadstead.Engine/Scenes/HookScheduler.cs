using System.Collections.Concurrent;
using System.Reflection;

namespace Roadstead.Engine.Scenes;

/// <summary>Runs the per-frame hooks of the components that override them, and removes what was destroyed.</summary>
internal sealed class HookScheduler
{
    private static readonly ConcurrentDictionary<Type, (bool PhysicsStep, bool Update, bool LateUpdate)> Overrides = new();

    private readonly HookList _starts;
    private readonly HookList _physicsSteps = new(Hook.PhysicsStep, static component => component.RunPhysicsStep());
    private readonly HookList _updates = new(Hook.Update, static component => component.RunUpdate());
    private readonly HookList _lateUpdates = new(Hook.LateUpdate, static component => component.RunLateUpdate());
    private readonly Queue<Component> _doomedComponents = new();
    private readonly Queue<SceneObject> _doomedObjects = new();

    public HookScheduler() => _starts = new HookList(Hook.Start, Start);

    public void Join(Component component, bool hasStarted)
    {
        if (!hasStarted)
        {
            _starts.Add(component);
            return;
        }

        var overrides = Overrides.GetOrAdd(component.GetType(), static type =>
            (IsOverridden(type, "OnPhysicsStep"), IsOverridden(type, "OnUpdate"), IsOverridden(type, "OnLateUpdate")));
        if (overrides.PhysicsStep)
            _physicsSteps.Add(component);
        if (overrides.Update)
            _updates.Add(component);
        if (overrides.LateUpdate)
            _lateUpdates.Add(component);
    }

    public void Leave(Component component)
    {
        _starts.Remove(component);
        _physicsSteps.Remove(component);
        _updates.Remove(component);
        _lateUpdates.Remove(component);
    }

    /// <summary>Starts every waiting component, also those that the start hooks themselves create.</summary>
    public void RunStarts()
    {
        do
        {
            _starts.Run();
        }
        while (!_starts.IsEmpty);
    }

    public void RunPhysicsStep() => _physicsSteps.Run();

    public void RunUpdates() => _updates.Run();

    public void RunLateUpdates() => _lateUpdates.Run();

    public void RemoveLater(Component component) => _doomedComponents.Enqueue(component);

    public void RemoveLater(SceneObject sceneObject) => _doomedObjects.Enqueue(sceneObject);

    public void RemoveDestroyed()
    {
        // Destroy hooks may destroy more.
        while (_doomedComponents.Count + _doomedObjects.Count > 0)
        {
            while (_doomedComponents.TryDequeue(out var component))
                component.Remove();
            while (_doomedObjects.TryDequeue(out var sceneObject))
                sceneObject.Remove();
        }
    }

    private static bool IsOverridden(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private void Start(Component component)
    {
        _starts.Remove(component);
        Join(component, hasStarted: true);
        component.RunStart();
    }
}
