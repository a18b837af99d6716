using Roadstead.Client.Startup;

namespace Roadstead.Content.Scenes;

/// <summary>
/// The way through the scenes: from the splash to loading, on to the city, and back to loading at every restart.
/// No swap keeps anything of the scene that it leaves, so each entry builds its scene afresh.
/// </summary>
public static class SceneFlow
{
    private const string Boot = "Boot";
    private const string Loading = "Loading";
    private const string City = "City";
    private const float MaskSeconds = 0.1f;

    public static AnimationGraph Graph() => new AnimationGraph(nameof(SceneFlow))
        .Trigger(Enum.GetNames<SceneStateEnum>())

        // Nothing is swapped until a state with a swap behaviour has been left, so the entry state carries an empty one.
        .State(Boot, new SceneStateChangeAction { StateName = Boot })
        .State(Loading, Swap(Loading, SceneNames.Loading, masked: true, SceneNames.Splash, SceneNames.City))
        .State(City, Swap(City, SceneNames.City, masked: false, SceneNames.Loading))
        .Transition(Boot, Loading, When.Fired(nameof(SceneStateEnum.LoadingSceneEnter)))
        .Transition(Loading, City, When.Fired(nameof(SceneStateEnum.CitySceneEnter)))
        .Transition(City, Loading, When.Fired(nameof(SceneStateEnum.LoadingSceneEnter)));

    private static SceneStateChangeAction Swap(string state, string target, bool masked, params string[] sources)
    {
        var entries = sources.Select(source => new LoadSceneItem
        {
            UnLoadSceneName = source,
            LoadSceneName = target,
            CanMask = masked,
            WaitCloseMaskTime = masked ? MaskSeconds : 0,
        });
        return new() { StateName = state, LoadStateItemList = [new() { SceneName = target, LoadSceneItemList = [.. entries] }] };
    }
}
