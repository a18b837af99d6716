namespace Roadstead.Client.Ui;

/// <summary>Lists objects of the persistent interface for a developer to inspect: no scene's root list holds them.</summary>
public class UiRootView : Component
{
    private readonly List<SceneObject> _inspectable = [];

    public IReadOnlyList<SceneObject> Inspectable => _inspectable;

    /// <summary>Lists everything below the root.</summary>
    public void AddChildToDebug()
    {
        foreach (var child in Owner.Children)
            AddDontDestroyOnLoadObject(child);
    }

    /// <summary>Lists an object and its descendants, depth first.</summary>
    public void AddDontDestroyOnLoadObject(SceneObject sceneObject)
    {
        Register(sceneObject);
        foreach (var child in sceneObject.Children)
            AddDontDestroyOnLoadObject(child);
    }

    protected override void OnStart() => Register(Owner);

    private void Register(SceneObject sceneObject)
    {
        if (!_inspectable.Contains(sceneObject))
            _inspectable.Add(sceneObject);
    }
}
