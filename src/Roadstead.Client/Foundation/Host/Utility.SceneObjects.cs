namespace Roadstead.Client.Foundation;

// Making, placing, switching and destroying scene objects.
public partial class Utility
{
    /// <summary>Makes <paramref name="child"/> the last child of <paramref name="parent"/>, at its origin, unscaled and unturned.</summary>
    public static void setChildSibling(SceneObject child, SceneObject? parent)
    {
        PlaceAtOrigin(child, parent);
        child.LocalRotation = Quaternion.Identity;
        child.MoveLast();
    }

    /// <summary>Puts <paramref name="child"/> unscaled at the origin of <paramref name="parent"/> and switches it on.</summary>
    public static void SetParentAndNormalized(SceneObject? parent, SceneObject child)
    {
        PlaceAtOrigin(child, parent);
        child.SetActive(true);
    }

    /// <summary>Clones the object that carries <paramref name="template"/> and returns the clone's twin of that component.</summary>
    public static T AddChildAsLastSibling<T>(T template, SceneObject? parent, Func<T, T>? instantiate = null) where T : Component
    {
        if (instantiate is null)
        {
            var place = template.Owner.GetAll<T>().IndexOf(template);
            var copy = template.Owner.CloneDetached();
            var twin = copy.GetAll<T>()[place];
            BringToLife(copy, parent);
            return twin;
        }

        var instance = instantiate(template);
        setChildSibling(instance.Owner, parent);
        return instance;
    }

    /// <inheritdoc cref="AddChildAsLastSibling"/>
    public static T AddChildAsFirstSibling<T>(T template, SceneObject? parent, Func<T, T>? instantiate = null) where T : Component
    {
        var instance = AddChildAsLastSibling(template, parent, instantiate);
        instance.Owner.MoveFirst();
        return instance;
    }

    public static SceneObject AddChildGameObjectAsLastSibling(
        SceneObject template, SceneObject? parent, Func<SceneObject, SceneObject>? instantiate = null)
    {
        if (instantiate is null)
            return BringToLife(template.CloneDetached(), parent);

        var instance = instantiate(template);
        setChildSibling(instance, parent);
        return instance;
    }

    /// <summary>Lets <paramref name="add"/> make entries until the list has at least <paramref name="number"/>.</summary>
    public static List<T> AddChild<T>(
        List<T> list, int number, T template, SceneObject? parent, Func<T, SceneObject?, Func<T, T>?, T> add,
        Func<T, T>? instantiate = null)
    {
        while (list.Count < number)
            list.Add(add(template, parent, instantiate));
        return list;
    }

    /// <summary>Lets <paramref name="add"/> make entries until the list has one for each of <paramref name="compareList"/>.</summary>
    public static List<T> AddChild<T, TData>(
        List<T> list,
        IReadOnlyCollection<TData> compareList,
        T template,
        SceneObject? parent,
        Func<T, SceneObject?, Func<T, T>?, T> add,
        Func<T, T>? instantiate = null) => AddChild(list, compareList.Count, template, parent, add, instantiate);

    /// <summary>
    /// Replaces <paramref name="instance"/> by a clone of the template at <paramref name="path"/>, if that is a new path.
    /// </summary>
    public static void ChangePrefabInResources(ref SceneObject? instance, SceneObject? parent, string? originalPath, string path)
    {
        if (originalPath == path)
            return;

        ClearPrefabAssets(instance);
        var template = AssetLibrary.Load<SceneObject>(path) ?? throw new ArgumentException($"There is no template '{path}'.", nameof(path));
        instance = template.Clone(parent);
        PlaceAtOrigin(instance, parent);
    }

    public static void ClearPrefabAssets(SceneObject? instance) => instance?.Destroy();

    /// <summary>Shows and fills the first <paramref name="number"/> views and hides the rest.</summary>
    public static void RefreshComponentList<T>(IReadOnlyList<T> components, int number, Action<T, int>? action) where T : Component
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Owner.SetActive(i < number);
            if (i < number)
                SafePostEvent(action, components[i], i);
        }
    }

    /// <summary>Shows and fills one view for each datum and hides the rest.</summary>
    public static void RefreshComponentList<T, TData>(IReadOnlyList<T> components, IReadOnlyList<TData> dataList, Action<T, TData>? action)
        where T : Component => RefreshComponentList(components, dataList.Count, (view, i) => SafePostEvent(action, view, dataList[i]));

    /// <summary>The components on the active objects at or below <paramref name="parent"/> that pass; null when there are none.</summary>
    public static List<T>? GetAllChildren<T>(SceneObject parent, Func<SceneObject, bool> filter) where T : Component =>
        ListOrNull(parent.SelfAndDescendants().Where(filter).Select(child => child.Get<T>()).OfType<T>());

    public static void Destroy(SceneObject node, Action<SceneObject>? destroyMethod = null)
    {
        if (destroyMethod is null)
            node.Destroy();
        else
            destroyMethod(node);
    }

    /// <summary>Destroys the whole object that carries <paramref name="node"/>.</summary>
    public static void Destroy<T>(T node, Action<T>? destroyMethod = null) where T : Component
    {
        if (destroyMethod is null)
            node.Owner.Destroy();
        else
            destroyMethod(node);
    }

    public static void DestroyAll(IEnumerable<SceneObject> nodes, Action<SceneObject>? destroyMethod = null) =>
        ActionOnObjects(node => Destroy(node, destroyMethod), nodes);

    public static void DestroyAll<T>(IEnumerable<T> nodes, Action<T>? destroyMethod = null) where T : Component =>
        ActionOnObjects(node => Destroy(node, destroyMethod), nodes);

    /// <summary>The children leave <paramref name="parent"/> at once, not at the end of the frame.</summary>
    public static void DestroyAllChildren(SceneObject parent, Action<SceneObject>? destroyMethod = null)
    {
        List<SceneObject> children = [.. parent];
        children.ForEach(child => child.SetParent(null));
        DestroyAll(children, destroyMethod);
    }

    public static List<T> GetAllSceneComponents<T>() where T : Component => Stage.FindAll<T>(includeInactive: true);

    public static List<SceneObject> GetAllSceneGameObjects() =>
        [.. Stage.AllRoots.SelectMany(root => root.SelfAndDescendants(includeInactive: true))];

    public static List<SceneObject> GetAllSceneRootGameObjects() => Stage.AllRoots;

    /// <summary>Persistent objects go too; templates stay.</summary>
    public static void DestroyAllInScene() => DestroyAll(GetAllSceneRootGameObjects());

    /// <param name="pairs">An object, its flag, the next object and so on.</param>
    public static void ActiveGameObjects(params object[] pairs)
    {
        for (var i = 0; i + 1 < pairs.Length; i += 2)
            ((SceneObject)pairs[i]).SetActive((bool)pairs[i + 1]);
    }

    public static void ActiveGameObjects(bool flag, params SceneObject[] objects) => ActionOnObjects(item => item.SetActive(flag), objects);

    public static void ActiveGameObjectsFromComponents(bool flag, params Component[] components) =>
        ActionOnObjects(component => component.Owner.SetActive(flag), components);

    /// <summary>Switches the object of that name on and sends it a message. Nothing happens when there is no such object.</summary>
    public static void SendMessage(Func<string, SceneObject?>? lookup, string? name, string? message)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(message) || lookup?.Invoke(name) is not { } target || !target.IsAlive())
            return;

        target.SetActive(true);
        target.Send(message);
    }

    /// <summary>Sets some coordinates: "zx" with 5 and 7 sets z to 5 and x to 7. Any other letter skips its value.</summary>
    public static void SetPosition(SceneObject node, string axis, bool isLocal, params float[] values)
    {
        var position = isLocal ? node.LocalPosition : node.Position;
        for (var i = 0; i < values.Length; i++)
        {
            if (axis[i] is >= Consts.XChar and <= Consts.ZChar)
                position[axis[i] - Consts.XChar] = values[i];
        }

        if (isLocal)
            node.LocalPosition = position;
        else
            node.Position = position;
    }

    private static void PlaceAtOrigin(SceneObject child, SceneObject? parent)
    {
        child.SetParent(parent);
        (child.LocalPosition, child.LocalScale) = (Vector3.Zero, Vector3.One);
    }

    /// <summary>Places a detached clone, so that it wakes with its parent already in place.</summary>
    private static SceneObject BringToLife(SceneObject copy, SceneObject? parent)
    {
        setChildSibling(parent is null ? Stage.Add(copy) : copy, parent);
        return copy;
    }

    private static List<T>? ListOrNull<T>(IEnumerable<T> items) => items.ToList() is { Count: > 0 } list ? list : null;
}
