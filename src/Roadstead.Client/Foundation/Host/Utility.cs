using System.Collections;
using System.Runtime.CompilerServices;

namespace Roadstead.Client.Foundation;

/// <summary>
/// The persistent component through which everything else reaches the main thread and the frame loop, and the home of
/// the general helpers. It belongs in the first scene: queued actions wait until it exists.
/// </summary>
public partial class Utility : Singleton<Utility>
{
    private const float TimeScaleTolerance = 0.001f;

    /// <summary>Seconds of game time between two releases of the assets that nothing uses.</summary>
    public float RegularUnloadUnusedAssetsCoroutineInterval = 60;

    private readonly ConditionalWeakTable<IEnumerator, Routine> _routinesBySteps = [];
    private string _gameVersion = "";
    private Routine? _regularUnload;

    public string GameVersion
    {
        get
        {
            if (_gameVersion.Length == 0)
                EngineLog.Message("_gameVersion is empty!");
            return _gameVersion;
        }
    }

    /// <summary>Starts a routine that outlives its starter's scene. Its first step runs before this returns.</summary>
    public static Routine UtilityStartCoroutine(IEnumerator routine)
    {
        var host = Instance;
        var handle = host.StartRoutine(routine);
        host._routinesBySteps.AddOrUpdate(routine, handle);
        return handle;
    }

    public static void UtilityStopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routine that was started from these steps.</summary>
    public static void UtilityStopCoroutine(IEnumerator routine)
    {
        if (Instance._routinesBySteps.TryGetValue(routine, out var handle))
            handle.Stop();
    }

    /// <summary>Runs the action once, after so much game time.</summary>
    public static Routine DoSomethingAfterSeconds(float seconds, Action? action)
    {
        return UtilityStartCoroutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            SafePostEvent(action);
        }
    }

    /// <summary>Sets the time scale, and the physics step to that scale times <paramref name="timeScaleFactor"/>.</summary>
    public static void ChangeTimeScale(float currentTimeScale, float timeScaleFactor)
    {
        Clock.Scale = currentTimeScale;
        Clock.PhysicsStep = currentTimeScale * timeScaleFactor;
    }

    /// <summary>Like <see cref="ChangeTimeScale"/>, but closes in on the values step by step, all within this frame.</summary>
    public static void ChangeTimeScaleLerp(float currentTimeScale, float timeScaleFactor)
    {
        var amount = Clock.PhysicsStep is > 0 and < 1 ? Clock.PhysicsStep : 1;
        var (scale, step) = ((double)Clock.Scale, (double)Clock.PhysicsStep);
        while (Math.Abs(scale - currentTimeScale) > TimeScaleTolerance)
        {
            scale = double.Lerp(scale, currentTimeScale, amount);
            step = double.Lerp(step, currentTimeScale * timeScaleFactor, amount);
        }

        (Clock.Scale, Clock.PhysicsStep) = ((float)scale, (float)step);
    }

    protected override void OnWake()
    {
        base.OnWake();
        _gameVersion = App.Version;
    }

    protected override void OnEnable()
    {
        _regularUnload?.Stop();
        _regularUnload = StartRoutine(RegularUnloadUnusedAssets());
    }

    protected override void OnDestroy()
    {
        ClearQueue();
        TypeStringDictionarys.Clear();
        StringTypeDictionarys.Clear();
        EDebug.Log("Clean up Utility statics finished.");
    }

    /// <summary>
    /// The engine saves once more after the quit hooks, so the log that is sent here is not sent again at the next start.
    /// </summary>
    protected override void OnQuit()
    {
        Preferences.Save();
        LogUtils.SendUserLog();
    }

    private IEnumerator RegularUnloadUnusedAssets()
    {
        while (true)
        {
            yield return Wait.Seconds(RegularUnloadUnusedAssetsCoroutineInterval);
            AssetLibrary.ReleaseUnused();
        }
    }
}
