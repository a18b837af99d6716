namespace Roadstead.Client.Screens;

/// <summary>Makes a loaded scene the active one, on the first frame after each enabling.</summary>
public class SetSceneActive : Component
{
    public string SceneName = "Scenes_Main City";

    private bool _isDone;

    protected override void OnUpdate()
    {
        if (_isDone)
            return;

        _isDone = true;
        if (Stage.FindScene(SceneName) is { } scene)
            Stage.ActiveScene = scene;
    }

    protected override void OnDisable() => _isDone = false;
}
