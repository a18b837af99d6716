using System.Collections;

namespace Roadstead.Engine.Scenes;

/// <summary>
/// A named node of a scene that carries components. A new one is detached: it runs no hooks and no search finds it
/// until it gets a parent in a scene or is given to <see cref="Stage.Add"/>. Templates stay detached for good.
/// </summary>
/// <example><code>new SceneObject("Mill") { new Spinner { Speed = 40 }, new SceneObject("Sails") }</code></example>
public sealed partial class SceneObject(string name) : IEnumerable<SceneObject>, IEquatable<SceneObject>
{
    /// <summary>The layer of an object that was given none.</summary>
    public const string DefaultLayer = "Default";

    /// <summary>Lists that <see cref="RefreshActivity(ReadOnlySpan{SceneObject})"/> has finished with, so that showing and hiding allocate none.</summary>
    private static readonly Stack<List<Component>> SpareAffectedLists = new();

    private readonly List<Component> _components = [];

    /// <summary>Spares most objects the search for a canvas, which the interface makes for every object above a change.</summary>
    private int _canvasCount;
    private bool _isActiveSelf = true;
    private bool _isRemoved;

    public string Name { get; set; } = name;

    /// <summary>The name that cameras and raycasts select objects by.</summary>
    public string Layer { get; set; } = DefaultLayer;

    /// <summary>A hidden root is left out of its scene's root list.</summary>
    public bool IsHidden { get; set; }

    /// <summary>This object's own switch; see <see cref="IsActive"/> for its effect.</summary>
    public bool IsActiveSelf
    {
        get => _isActiveSelf;
        init => _isActiveSelf = value;
    }

    /// <summary>True when this object is in a scene and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDetached => Scene is null;

    /// <summary>In the order they were added; a destroyed one stays until the end of the frame.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal bool IsDestroyed { get; private set; }

    public void SetActive(bool active)
    {
        if (_isActiveSelf == active)
            return;

        _isActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Switches this object off and returns it, for trees written as one expression.</summary>
    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>Attaches a component. On an active object it wakes and is enabled before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component} already has an owner.");

        component.Owner = this;
        _components.Add(component);
        if (component is UiRect rect)
            Adopt(rect);
        else if (component is UiCanvas)
            _canvasCount++;
        component.Sync();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>
    /// A deep copy in the active scene, under <paramref name="parent"/> if one is given (detached if that is).
    /// References into this tree point into the copy. Hooks run before this returns.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var copy = CloneDetached();
        return parent is null ? Stage.Add(copy) : parent.Add(copy);
    }

    /// <summary>A deep copy that runs no hooks until it is placed.</summary>
    public SceneObject CloneDetached() => Cloner.Clone(this);

    /// <summary>Disables this object and its descendants now and removes them at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        MarkDestroyed();
        RefreshActivity();
        if (IsDetached)
            Remove();
        else
            EngineHost.Current.Hooks.RemoveLater(this);
    }

    /// <summary>Like <see cref="Destroy"/>, but the destroy hooks run and the parent loses this child before it returns.</summary>
    public void DestroyNow()
    {
        Destroy();
        Remove();
    }

    /// <summary>Calls the method of that name, with no parameter or one, on each woken component that has it.</summary>
    public void Send(string message, object? argument = null, bool requireReceiver = true)
    {
        var received = false;
        foreach (var component in _components.ToArray())
            received |= component is { IsDestroyed: false, IsAwake: true } && NamedMessages.Deliver(component, message, argument);

        if (!received && requireReceiver)
            EngineLog.Error($"The message '{message}' has no receiver on '{Name}'.");
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Identity. Declared so that a comparer never takes two objects for equal lists of children.</summary>
    bool IEquatable<SceneObject>.Equals(SceneObject? other) => this == other;

    internal void Forget(Component component)
    {
        if (_components.Remove(component) && component is UiCanvas)
            _canvasCount--;
    }

    internal void Remove()
    {
        if (_isRemoved)
            return;

        RunDestroyHooks();
        Unlink();
    }

    /// <summary>Settles <see cref="IsActive"/> for the whole subtree first, so that every hook sees the final state.</summary>
    internal void RefreshActivity()
    {
        if (IsActive != ShouldBeActive)
            RefreshActivity([this]);
    }

    internal static void RefreshActivity(ReadOnlySpan<SceneObject> roots)
    {
        // A hook that this calls may show or hide other objects in turn, so each call takes a list of its own.
        var affected = SpareAffectedLists.TryPop(out var spare) ? spare : [];
        try
        {
            foreach (var root in roots)
                root.SettleActivity(affected);
            foreach (var component in affected)
                component.Sync();
        }
        finally
        {
            affected.Clear();
            SpareAffectedLists.Push(affected);
        }
    }

    private bool ShouldBeActive => _isActiveSelf && !IsDestroyed && (Parent?.IsActive ?? !IsDetached);

    private void SettleActivity(List<Component> affected)
    {
        if (IsActive == ShouldBeActive)
            return;

        IsActive = !IsActive;
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SettleActivity(affected);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    private void RunDestroyHooks()
    {
        _isRemoved = true;
        foreach (var component in _components.ToArray())
            component.RunDestroy();
        foreach (var child in _children.ToArray())
            child.RunDestroyHooks();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
