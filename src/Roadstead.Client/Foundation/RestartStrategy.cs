namespace Roadstead.Client.Foundation;

/// <summary>Starts the application over without leaving the process.</summary>
public sealed class RestartStrategy : NoObjSingleton<RestartStrategy>
{
    private const string FirstScene = "SplashScene";

    private readonly List<Action> _restartCallbackActions = [];
    private Action? _uiAction;

    /// <summary>Adds an action for the next restart only. One that is added twice runs twice.</summary>
    public void RegRestartCallback(Action action) => _restartCallbackActions.Add(action);

    /// <summary>Sets the one action that runs after everything has been destroyed and before the first scene loads.</summary>
    public void RegRestartUiAction(Action? action) => _uiAction = action;

    public void Restart()
    {
        Utility.ActionOnObjects(Utility.SafePostEvent, _restartCallbackActions.ToArray());
        _restartCallbackActions.Clear();
        Utility.DestroyAllInScene();
        AssetLibrary.ReleaseUnused();
        GC.Collect();
        Utility.SafePostEvent(_uiAction);

        // Next frame: the old objects' destroy hooks clear statics, and must not undo what the new ones set up.
        Stage.LoadAsync(FirstScene);
    }
}
