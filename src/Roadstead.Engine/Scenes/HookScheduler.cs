using System.Collections.Concurrent;
using System.Reflection;

namespace Roadstead.Engine.Scenes;

/// <summary>The per-frame hooks that a type of component overrides, and the other lists that it joins while it runs.</summary>
[Flags]
internal enum HookKinds : byte
{
    Known = 1,
    PhysicsStep = 2,
    Update = 4,
    LateUpdate = 8,
    OverlayDrawer = 16,

    /// <summary>
    /// Has to wait for the start phase before it joins the other lists: it overrides the start hook, or a hook whose first
    /// call would come earlier if it joined at once (physics steps run more than once a frame, late updates run after the
    /// animations, which can switch components on).
    /// </summary>
    QueuedStart = 32,
}

/// <summary>Runs the per-frame hooks of the components that override them, and removes what was destroyed.</summary>
internal sealed class HookScheduler
{
    private static readonly ConcurrentDictionary<Type, HookKinds> KindsByType = new();

    private readonly HookList _starts;
    private readonly HookList _physicsSteps = new(Hook.PhysicsStep, static component => component.RunPhysicsStep());
    private readonly HookList _updates = new(Hook.Update, static component => component.RunUpdate());
    private readonly HookList _lateUpdates = new(Hook.LateUpdate, static component => component.RunLateUpdate());
    private readonly Queue<Component> _doomedComponents = new();
    private readonly Queue<SceneObject> _doomedObjects = new();

    public HookScheduler() => _starts = new HookList(Hook.Start, Start);

    /// <summary>
    /// Lists a component that has just been switched on. One that has nothing to do at its start joins its hooks' lists at
    /// once, which is where its start would put it before any of them runs again, so that switching on thousands of new
    /// panels in one frame does not queue them all for a start that does nothing.
    /// </summary>
    public void Join(Component component, bool hasStarted)
    {
        if (!hasStarted && (component.Kinds & HookKinds.QueuedStart) != 0)
        {
            _starts.Add(component);
            return;
        }

        if (!hasStarted)
            component.RunStart();

        var kinds = component.Kinds;
        if ((kinds & HookKinds.PhysicsStep) != 0)
            _physicsSteps.Add(component);
        if ((kinds & HookKinds.Update) != 0)
            _updates.Add(component);
        if ((kinds & HookKinds.LateUpdate) != 0)
            _lateUpdates.Add(component);
    }

    /// <summary>What a type of component takes part in, worked out once for each type.</summary>
    public static HookKinds KindsOf(Type type) => KindsByType.GetOrAdd(type, static type =>
        HookKinds.Known
        | (IsOverridden(type, "OnPhysicsStep") ? HookKinds.PhysicsStep : 0)
        | (IsOverridden(type, "OnUpdate") ? HookKinds.Update : 0)
        | (IsOverridden(type, "OnLateUpdate") ? HookKinds.LateUpdate : 0)
        | (type.IsAssignableTo(typeof(IOverlayDrawer)) ? HookKinds.OverlayDrawer : 0)
        | (IsOverridden(type, "OnStart") || IsOverridden(type, "OnPhysicsStep") || IsOverridden(type, "OnLateUpdate")
            ? HookKinds.QueuedStart
            : 0));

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
