using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>Swaps the active scene for another when its state is entered. A swap outlives both and cannot be cancelled.</summary>
public sealed class SceneStateChangeAction : StateBehaviour
{
    /// <summary>The empty scene that stays loaded so that any other can be unloaded.</summary>
    public const string DefaultSceneName = SceneNames.DefaultLoad;

    /// <summary>Raised with the target scene's name once it is active.</summary>
    public static Action<string>? LoadSceneCompleteEvent;

    /// <summary>The <see cref="StateName"/> of the last state left. Nothing is swapped while it is empty.</summary>
    public static string LastAnimatorState = "";

    public static bool IsDefaultSceneLoaded;

    /// <summary>The requested target; when empty, the entered state takes the first of its own list.</summary>
    public static string LoadSceneName = "";

    public string StateName = "";
    public List<LoadStateItem> LoadStateItemList = [];

    private LoadSceneItem _sceneItem = new();

    /// <summary>Requests the holding scene, once per process.</summary>
    public static void RequestDefaultScene()
    {
        if (!IsDefaultSceneLoaded)
        {
            Stage.Load(DefaultSceneName, additive: true);
            IsDefaultSceneLoaded = true;
        }
    }

    public override void OnEnter(StateAnimator animator, StateInfo state)
    {
        if (LastAnimatorState.Length == 0)
            return;

        if (LoadSceneName.Length == 0)
            LoadSceneName = LoadStateItemList.FirstOrDefault()?.SceneName ?? "";

        _sceneItem = FindEntry(Stage.ActiveScene.Name) ?? new LoadSceneItem();
        if (_sceneItem.LoadSceneName.Length == 0 || _sceneItem.UnLoadSceneName.Length == 0)
            return;

        RequestDefaultScene();
        if (_sceneItem.CanMask)
            SceneLoadManager.Instance.SetMask(true);

        Utility.UtilityStartCoroutine(Swap(_sceneItem, LoadSceneCompleteEvent));
    }

    public override void OnExit(StateAnimator animator, StateInfo state) => LastAnimatorState = StateName;

    /// <summary>Keeps the root objects that the unload lists name and destroys the others.</summary>
    /// <returns>True when nothing was kept, so that the scene may be unloaded.</returns>
    public bool SetUnloadActiveAndDeactiveObj(string scene)
    {
        var keptAny = false;
        foreach (var root in LoadedScene.RootsOf(scene))
        {
            if (Switch(root, _sceneItem.UnloadActiveGameObjectList, _sceneItem.UnloadDeactiveGameObjectList))
                keptAny = true;
            else
                root.Destroy();
        }

        return !keptAny;
    }

    /// <summary>Switches the root objects that the load lists name and leaves the others as they are.</summary>
    public void SetLoadSceneActiveAndDeactiveObj(string scene)
    {
        foreach (var root in LoadedScene.RootsOf(scene))
            Switch(root, _sceneItem.ActiveGameObjectList, _sceneItem.DeactiveGameObjectList);
    }

    /// <inheritdoc cref="SetLoadSceneActiveAndDeactiveObj"/>
    public void SetActiveAndDeactiveObj(string sceneName) => SetLoadSceneActiveAndDeactiveObj(sceneName);

    /// <summary>The second half of a swap: loads the scene, unless it is still loaded, and makes it active.</summary>
    public void LoadScene(string sceneName, Action<string>? completed)
    {
        if (LoadedScene.Exists(sceneName))
        {
            Activate(sceneName, completed);
            SceneLoadManager.Instance.SetMask(false);
        }
        else
        {
            Utility.UtilityStartCoroutine(LoadWhen(() => true, sceneName, completed));
        }
    }

    /// <summary>A routine that loads a scene once the bundle that holds it is there.</summary>
    public IEnumerator LoadSceneFromAssetBundle(LoadingAssetBundle.AssetBundleItem bundle, string sceneName, Action<string>? completed) =>
        LoadWhen(() => bundle.IsLoaded, sceneName, completed);

    /// <inheritdoc cref="LoadSceneFromAssetBundle(LoadingAssetBundle.AssetBundleItem, string, Action{string}?)"/>
    public IEnumerator LoadSceneFromAssetBundle(Request bundleLoad, string sceneName, Action<string>? completed) =>
        LoadWhen(() => bundleLoad.IsDone, sceneName, completed);

    /// <returns>Whether either list names the object.</returns>
    private static bool Switch(SceneObject root, List<string> activate, List<string> deactivate)
    {
        var active = activate.Contains(root.Name);
        if (!active && !deactivate.Contains(root.Name))
            return false;

        root.SetActive(active);
        return true;
    }

    private LoadSceneItem? FindEntry(string? activeScene) =>
        LoadStateItemList
            .Where(target => target.SceneName == LoadSceneName)
            .Select(target => target.LoadSceneItemList.Find(entry => entry.UnLoadSceneName == activeScene))
            .LastOrDefault(entry => entry is not null);

    private IEnumerator Swap(LoadSceneItem entry, Action<string>? completed)
    {
        while (!LoadedScene.Exists(DefaultSceneName))
            yield return null;

        if (SetUnloadActiveAndDeactiveObj(entry.UnLoadSceneName))
            yield return Stage.UnloadAsync(entry.UnLoadSceneName);

        LoadScene(entry.LoadSceneName, completed);
    }

    private IEnumerator LoadWhen(Func<bool> isAvailable, string sceneName, Action<string>? completed)
    {
        while (!isAvailable())
            yield return null;

        yield return Stage.LoadAsync(sceneName, additive: true);
        Activate(sceneName, completed);
        if (_sceneItem.CanMask)
        {
            yield return Wait.Seconds(_sceneItem.WaitCloseMaskTime);
            SceneLoadManager.Instance.SetMask(false);
        }
    }

    private void Activate(string sceneName, Action<string>? completed)
    {
        SetLoadSceneActiveAndDeactiveObj(sceneName);
        LoadedScene.MakeActive(sceneName);
        completed?.Invoke(sceneName);
    }
}
