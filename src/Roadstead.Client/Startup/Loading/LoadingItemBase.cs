using System.Collections;
using System.Globalization;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>
/// A loading step. It starts once the steps that it depends on are complete, and is complete when its routine ends.
/// There is no time-out and no failure path: a step that cannot go on tells the player and never ends.
/// </summary>
public abstract class LoadingItemBase : Component
{
    /// <summary>The steps of the current run.</summary>
    public static readonly List<LoadingItemBase> AllLoadingItemBases = [];

    /// <summary>Posted once per run, when every step is complete.</summary>
    public static Action? AllItemsLoadingCompleteEvent;

    public static Action<LoadingItemBase>? LoadingProgressChangeEvent;

    /// <summary>Whether this run's completion has been posted.</summary>
    public static bool HasNotifyFinish;

    public List<LoadingItemBase> DependLoadingItemList = [];

    /// <summary>The step's weight in the overall progress.</summary>
    public int LoadingIntervalRelativeRate;

    public float LoadingProgressField;

    private bool _startLoading;

    /// <summary>The overall progress, 0 to 1: the weighted mean of the steps' progress.</summary>
    public static float LoadingRate { get; set; }

    public virtual float LoadingProgress
    {
        get => LoadingProgressField;
        set
        {
            if (value != LoadingProgressField)
            {
                LoadingProgressField = value;
                LoadingProgressChangeEvent?.Invoke(this);
            }
        }
    }

    private bool IsComplete => LoadingProgress == 1;

    /// <summary>Forgets the run and all its listeners.</summary>
    public static void OnRestartGame()
    {
        LoadingRate = 0;
        AllLoadingItemBases.Clear();
        AllItemsLoadingCompleteEvent = null;
        LoadingProgressChangeEvent = null;
        HasNotifyFinish = false;
    }

    public bool IsDependLoadingItemListNullOrEmpty() => DependLoadingItemList is not { Count: > 0 };

    /// <summary>Joins the current run and starts, unless the step has to wait for others.</summary>
    public void StartProgress()
    {
        Register();
        if (IsDependLoadingItemListNullOrEmpty())
            StartOnce();
    }

    /// <summary>Runs the step's work, reports how long it took and completes the step.</summary>
    public IEnumerator LoadingCoroutine()
    {
        _startLoading = true;
        var start = Clock.UtcNow;
        yield return ActualLoadingCoroutine();
        LogUtils.AddServerLog(LogUtils.Module.Loading, Owner.Name.ToLowerInvariant(), MillisecondsSince(start), true);
        LoadingProgress = 1;
    }

    public void OnLoadingProgressChangeEvent(LoadingItemBase changed)
    {
        var allRate = LoadingItemsManagerBase.AllRate;
        LoadingRate = allRate > 0 ? AllLoadingItemBases.Sum(step => step.LoadingProgress * step.LoadingIntervalRelativeRate) / allRate : 0;
        if (DependLoadingItemList.TrueForAll(step => step.IsComplete))
            StartOnce();

        if (!HasNotifyFinish && AllLoadingItemBases.TrueForAll(step => step.IsComplete))
        {
            HasNotifyFinish = true;
            AllItemsLoadingCompleteEvent?.Invoke();
        }
    }

    internal static string MillisecondsSince(DateTimeOffset start) =>
        ((long)(Clock.UtcNow - start).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);

    internal void Register()
    {
        if (!AllLoadingItemBases.Contains(this))
        {
            AllLoadingItemBases.Add(this);
            LoadingItemsManagerBase.AllRate += LoadingIntervalRelativeRate;
        }
    }

    /// <summary>What a step yields when it has told the player that loading cannot go on.</summary>
    protected static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    /// <summary>Waits frame by frame until the condition holds, which may be at once.</summary>
    protected static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    /// <summary>The step's own work.</summary>
    protected abstract IEnumerator ActualLoadingCoroutine();

    protected override void OnEnable()
    {
        LoadingProgressChangeEvent += OnLoadingProgressChangeEvent;
        if (!IsDependLoadingItemListNullOrEmpty())
            RestartStrategy.Instance.RegRestartCallback(OnRestartGame);
    }

    protected override void OnDisable() => LoadingProgressChangeEvent -= OnLoadingProgressChangeEvent;

    private void StartOnce()
    {
        if (!_startLoading)
            StartRoutine(LoadingCoroutine());
    }
}
