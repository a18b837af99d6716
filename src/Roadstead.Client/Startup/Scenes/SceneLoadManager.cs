using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>The one way to change scenes: fires a trigger of the scene flow, whose states swap, and relays the outcome.</summary>
public sealed class SceneLoadManager : Singleton<SceneLoadManager>
{
    /// <summary>Raised with the loaded scene's name after every swap.</summary>
    public static Action<string>? LoadSceneCompleteAction;

    /// <summary>The kind of the last scene of play that became active.</summary>
    public static ZyqSceneEnums CurrentZyqSceneEnums = ZyqSceneEnums.CityScene;

    /// <summary>The mask that covers a swap.</summary>
    public SceneObject? SceneLoad;

    public StateAnimator? SceneStateAnimator;

    private Action<string>? _loadSceneCompleteAction;

    public string CurrentSceneName => Stage.ActiveScene.Name;

    /// <summary>The scene that was active when the latest swap was asked for.</summary>
    public string LastSceneName { get; private set; } = "";

    /// <summary>Whether the city has been entered since the start.</summary>
    public bool isFirstJionCityScene { get; private set; }

    /// <summary>Asks for a swap, which runs in later frames.</summary>
    /// <param name="loadSceneComplete">Called after every swap from now on, until the next request replaces it.</param>
    /// <param name="sceneName">The target; empty for the first that the entered state knows.</param>
    /// <remarks>
    /// A trigger that the flow cannot follow from where it stands is dropped: kept, it would fire at some later state, where a
    /// swap that nobody asked for would find nothing to do and leave the flow behind the scene on screen.
    /// </remarks>
    public void LoadScene(SceneStateEnum sceneStateEnum, Action<string>? loadSceneComplete = null, string sceneName = "")
    {
        if (!CanLoadScene(sceneStateEnum))
        {
            EngineLog.Warning($"The scene flow cannot follow {sceneStateEnum} from where it stands; nothing is swapped.");
            return;
        }

        _loadSceneCompleteAction = loadSceneComplete;
        LastSceneName = CurrentSceneName;
        SceneStateChangeAction.LoadSceneName = sceneName;
        SceneStateAnimator?.Fire(sceneStateEnum.ToString());
    }

    /// <inheritdoc cref="LoadScene(SceneStateEnum, Action{string}?, string)"/>
    public void LoadScene(SceneStateEnum sceneStateEnum, string sceneName, Action<string>? loadSceneComplete) =>
        LoadScene(sceneStateEnum, loadSceneComplete, sceneName);

    /// <summary>Whether the flow, where it stands now, has a way on for the trigger.</summary>
    public bool CanLoadScene(SceneStateEnum sceneStateEnum) => SceneStateAnimator?.Awaits(sceneStateEnum.ToString()) == true;

    public void SetMask(bool maskActive) => SceneLoad?.SetActive(maskActive);

    public bool IsInScene(string sceneName) => CurrentSceneName == sceneName;

    /// <summary>Loads a loaded scene afresh, behind the mask and outside the scene flow: only the callback hears of it.</summary>
    public void ReLoadScene(string sceneName, Action<string>? loadingSceneComplete)
    {
        SceneStateChangeAction.RequestDefaultScene();
        SetMask(true);
        Utility.UtilityStartCoroutine(ReLoadingScene(sceneName, loadingSceneComplete));
    }

    public void OnLoadSceneComplete(string sceneName)
    {
        isFirstJionCityScene |= sceneName == SceneNames.City;
        LoadSceneCompleteAction?.Invoke(sceneName);
        _loadSceneCompleteAction?.Invoke(sceneName);
        SetCurZyqSceneEnums();
    }

    public void SetCurZyqSceneEnums() => CurrentZyqSceneEnums = CurrentSceneName switch
    {
        SceneNames.City => ZyqSceneEnums.CityScene,
        "WorldMapScene" => ZyqSceneEnums.WorldMap,
        "PVPScene" => ZyqSceneEnums.PVP,
        "FormationScene" => ZyqSceneEnums.Formation,
        "PVEScene_AirStrike_01" => ZyqSceneEnums.AirStrike,
        _ => CurrentZyqSceneEnums,
    };

    protected override void OnEnable() => SceneStateChangeAction.LoadSceneCompleteEvent += OnLoadSceneComplete;

    protected override void OnDisable()
    {
        base.OnDisable();
        SceneStateChangeAction.LoadSceneCompleteEvent -= OnLoadSceneComplete;
    }

    private static void DeactivateRoots(string sceneName)
    {
        foreach (var root in LoadedScene.RootsOf(sceneName))
            root.SetActive(false);
    }

    private IEnumerator ReLoadingScene(string sceneName, Action<string>? completed)
    {
        while (!LoadedScene.Exists(SceneStateChangeAction.DefaultSceneName))
            yield return null;

        DeactivateRoots(sceneName);
        yield return Stage.UnloadAsync(sceneName);
        yield return Stage.LoadAsync(sceneName, additive: true);
        DeactivateRoots(SceneStateChangeAction.DefaultSceneName);
        LoadedScene.MakeActive(sceneName);
        SetMask(false);
        completed?.Invoke(sceneName);
    }
}
