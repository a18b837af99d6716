using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Startup;

/// <summary>The loading screen: begins a run of the steps, shows its progress and takes its root down at the end.</summary>
public sealed class LoadingRootView : Component
{
    public LoadingItemsManagerBase LoadingItemManager = null!;

    /// <summary>Seconds for which the screen stays after the last step.</summary>
    public float DelayGotoNextStateTime = 1;

    /// <summary>Posted when the screen has gone and the player has the city.</summary>
    public static Action? CityEntered;

    /// <summary>Ends the screen at once, with any steps still running under it.</summary>
    public Button StartBtn = null!;

    public Slider ProgressSlider = null!;

    private const float ProgressTweenSeconds = 0.8f;

    /// <summary>
    /// The frame rate aimed at while the screen stands, far above any display's. Its steps wait for the next frame between
    /// them, and each wait would otherwise last the rest of a frame interval; where the display holds a rate, it still does.
    /// </summary>
    private const int LoadingFrameRate = 1000;

    /// <summary>The frame rate of play, put back when the screen goes; null while it is in force.</summary>
    private int? _playFrameRate;

    /// <summary>Whether the memory of this run of the steps has been handed back.</summary>
    private bool _isMemoryReturned;

    private Routine? _warmUp;

    /// <summary>The city's camera, whose world this screen hides while the city is prepared beneath it.</summary>
    private Camera? _covered;

    public void StartLoading()
    {
        _playFrameRate ??= Clock.TargetFrameRate;
        Clock.TargetFrameRate = LoadingFrameRate;
        _isMemoryReturned = false;
        LoadingItemManager.StartProgress();
        LoadingItemBase.HasNotifyFinish = false;
        LoadingItemManager.Owner.SetActive(true);
        FirstUse.CompileAhead();
        Display.PrepareWorldDrawing();

        // The first window to close asks for the bundle manager, which no scene holds: made while the stage is small, it
        // is not looked for through the whole city.
        _ = AssetBundleManager.Instance;
    }

    public void OnLoadingProgressChangeEvent(LoadingItemBase step)
    {
        var bar = ProgressSlider;
        Tween.KillAll(bar);
        Tween.Value(bar, bar.Value, LoadingItemBase.LoadingRate, ProgressTweenSeconds, value => bar.Value = value).WithEase(Ease.OutCubic);
    }

    public void OnAllItemsLoadingCompleteEvent()
    {
        LogUtils.SendLog("loadingItem_all", "consume_time", LoadingItemBase.MillisecondsSince(LoadingItemsManagerBase.TimeStartLoad));
        StartRoutine(DelayGoToNextStateCoroutine());
    }

    /// <summary>
    /// Stays for its seconds, and for as long as the first road edit is being prepared beneath it. The loading's memory is
    /// handed back as soon as that is done, within the seconds that the screen stays anyway. The city's windows are prepared
    /// after it has gone, in frames in which the player can already play.
    /// </summary>
    public IEnumerator DelayGoToNextStateCoroutine()
    {
        var completed = Clock.Time;
        Cover(Camera.Main);
        _warmUp = Utility.UtilityStartCoroutine(FirstUse.WarmUp());
        yield return _warmUp;
        ReturnLoadingMemory();
        if (DelayGotoNextStateTime - (Clock.Time - completed) is > 0 and var left)
            yield return Wait.Seconds(left);
        ProgressSlider.Owner.SetActive(false);
        OnStartClick();
        FirstUse.WarmWindows();
    }

    public void OnStartClick()
    {
        ReturnLoadingMemory();
        Cover(null);
        _warmUp?.Stop();
        if (WinManager.IsWinManagerReady)
            WinManager.InstanceWin.StopWarming();
        Owner.SetActive(false);
        Owner.Parent?.SetActive(false);
        LogUtils.AddUserLog("User", "joinGame");
        LogUtils.SendUserLog();
        LogUtils.SendLog("joinCityScene");
        CityEntered?.Invoke();
    }

    /// <summary>
    /// Loading leaves the city it built among the young objects and the rest of its work as garbage. Collected once the city
    /// and its warm-up are made, while the screen still covers them, the city moves to the old objects at once; otherwise the
    /// first collections of play would copy it there, and each such collection stops a frame for tens of milliseconds. A
    /// collection moves what it keeps up one generation, so the youngest objects take two: the first need only look at the
    /// young ones, for the second goes through the whole heap and hands what is free back to the system.
    /// </summary>
    private void ReturnLoadingMemory()
    {
        if (_isMemoryReturned)
            return;

        _isMemoryReturned = true;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    protected override void OnEnable()
    {
        LoadingItemBase.AllItemsLoadingCompleteEvent += OnAllItemsLoadingCompleteEvent;
        LoadingItemBase.LoadingProgressChangeEvent += OnLoadingProgressChangeEvent;
        StartBtn.Clicked.Add(OnStartClick);
        StartLoading();
    }

    /// <summary>Covers the city's camera from the city's first frame on, for the screen hides its world from then on.</summary>
    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } main && main != _covered)
            Cover(main);
    }

    protected override void OnDisable()
    {
        if (_playFrameRate is { } rate)
            Clock.TargetFrameRate = rate;
        _playFrameRate = null;
        Cover(null);
        LoadingItemBase.AllItemsLoadingCompleteEvent -= OnAllItemsLoadingCompleteEvent;
        LoadingItemBase.LoadingProgressChangeEvent -= OnLoadingProgressChangeEvent;
        StartBtn.Clicked.Remove(OnStartClick);
    }

    /// <summary>
    /// Spares the frames of the city's preparation a drawing of the world that nobody sees. The first of them hands the world
    /// to the driver all the same, so the frame that uncovers it has little new to upload.
    /// </summary>
    private void Cover(Camera? camera)
    {
        if (_covered.IsAlive())
            _covered.IsCovered = false;
        _covered = camera;
        if (camera is not null)
            camera.IsCovered = true;
    }
}
