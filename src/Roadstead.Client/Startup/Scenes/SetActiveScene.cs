namespace Roadstead.Client.Startup;

/// <summary>Makes a loaded scene the active one when its state is entered.</summary>
public sealed class SetActiveScene : StateBehaviour
{
    public static Action<string>? OnSceneChanged;

    public string ActiveSceneName = "";

    public override void OnEnter(StateAnimator animator, StateInfo state)
    {
        LoadedScene.MakeActive(ActiveSceneName);
        OnSceneChanged?.Invoke(ActiveSceneName);
    }
}
