namespace Roadstead.Client.Startup;

/// <summary>The launcher of the first scene: starts the scene flow.</summary>
public sealed class StartLoading : Component
{
    protected override void OnStart() => SceneLoadManager.Instance.LoadScene(SceneStateEnum.LoadingSceneEnter);
}
