namespace Roadstead.Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private Scene? _rootScene;

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Null while detached.</summary>
    public Scene? Scene => Root._rootScene;

    /// <summary>In sibling order; a destroyed child stays until the end of the frame.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || SiblingIndex == Math.Clamp(value, 0, siblings.Count - 1))
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.Notify(static component => component.OnChildrenChanged());
        }
    }

    private List<SceneObject>? Siblings => Parent?._children ?? _rootScene?.AllRoots;

    public void MoveFirst() => SiblingIndex = 0;

    /// <summary>Costs nothing for an object that was just added, which is last already, however many siblings it has.</summary>
    public void MoveLast()
    {
        // One pass over the siblings, however many panels share the parent.
        if (Siblings is not [.., var last] siblings || last == this || !siblings.Remove(this))
            return;

        siblings.Add(this);
        Parent?.Notify(static component => component.OnChildrenChanged());
    }

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local placement, and returns it.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Becomes the last child of <paramref name="parent"/>, or with null a root of the scene it is in.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{this}' cannot become a child of '{parent}', which lies within it.");

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Link(parent, parent is null ? Scene : null);
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = (position, rotation, scale);

        Notify(static component => component.OnParentChanged());
        if (parent is { IsDestroyed: true })
            Destroy();
        else
            RefreshActivity();
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path such as "Panel/Icon", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var part in path.AsSpan().Split('/'))
        {
            found = found.FindChild(path.AsSpan(part));
            if (found is null)
                break;
        }

        return found;
    }

    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public SceneObject? FindDeep(string name) =>
        SelfAndDescendants(includeInactive: true).Skip(1).FirstOrDefault(item => item.Name == name);

    /// <summary>Depth first, parents before children. This object comes first whether or not it is switched on.</summary>
    public List<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, enabled or not.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && (IsDestroyed || !component.IsDestroyed))
                return match;
        }

        return null;
    }

    public Component? Get(Type type) => _components.Find(component => type.IsInstanceOfType(component) && !component.IsDestroyed);

    /// <summary>Like <see cref="Get{T}"/>, for a component that the scene data must supply.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. _components.Where(component => !component.IsDestroyed).OfType<T>()];

    /// <summary>Searches this object, then its descendants depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in _children)
        {
            if (child.IsSearched(includeInactive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. SelfAndDescendants(includeInactive).SelectMany(item => item._components).Where(item => !item.IsDestroyed).OfType<T>()];

    /// <summary>Searches this object, then its ancestors, active or not.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Walks the living children as they are now, so the loop may move or destroy them.</summary>
    public IEnumerator<SceneObject> GetEnumerator() => _children.FindAll(child => !child.IsDestroyed).GetEnumerator();

    /// <summary>Makes this a root of <paramref name="scene"/>. The caller refreshes its activity.</summary>
    internal void BecomeRootOf(Scene scene)
    {
        var hadParent = Parent is not null;
        Link(null, scene);
        if (hadParent)
            Notify(static component => component.OnParentChanged());
    }

    internal bool IsSearched(bool includeInactive) => !IsDestroyed && (includeInactive || _isActiveSelf);

    private SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (!child.IsDestroyed && name.SequenceEqual(child.Name))
                return child;
        }

        return null;
    }

    private void Collect(List<SceneObject> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in _children)
        {
            if (child.IsSearched(includeInactive))
                child.Collect(found, includeInactive);
        }
    }

    private void Link(SceneObject? parent, Scene? scene)
    {
        Unlink();
        Parent = parent;
        _rootScene = scene;
        Siblings?.Add(this);
        MarkMoved();
        parent?.Notify(static component => component.OnChildrenChanged());
    }

    private void Unlink()
    {
        var parent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        _rootScene = null;
        parent?.Notify(static component => component.OnChildrenChanged());
    }

    private void Notify(Action<Component> notice)
    {
        for (var i = 0; i < _components.Count; i++)
            notice(_components[i]);
    }
}
