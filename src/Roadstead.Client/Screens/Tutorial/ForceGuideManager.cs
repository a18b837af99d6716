using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Startup;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>
/// Walks through the Guide table, group by group and step by step. It stores no progress: every launch starts at the first group,
/// whose entry row decides whether the player still needs it.
/// </summary>
public sealed partial class ForceGuideManager : Singleton<ForceGuideManager>
{
    private bool _isStart;
    private int _currentGroupId;
    private int _currentIndex;
    private IReadOnlyList<Guide> _currentGuideGroup = [];
    private Guide? _currentGuide;

    /// <summary>The current step is over, and its window is to close.</summary>
    public static event Action? CloseGuide;

    /// <summary>Whether the current step is the first of its group, which no step window shows.</summary>
    public bool IsAtEntry => _isStart && _currentIndex == 0;

    public bool GetGuideStart() => _isStart;

    public bool GetGuiding() => false;

    public Guide? GetCurrentGuide() => _currentGuide;

    public void StartGuide()
    {
        _currentGroupId = PlayerModel.PlayerData.GuideId;
        DoNextGroup();
    }

    /// <summary>Enters the next group without running or showing anything. The first missing group ends the tutorial for good.</summary>
    public void DoNextGroup()
    {
        _currentGroupId++;
        if (GdsManager.Instance.GetGds<GdsGuide>().GetGroupListByGroupId(_currentGroupId) is [var entry, ..] group)
        {
            (_currentGuideGroup, _currentIndex, _currentGuide, _isStart) = (group, 0, entry, true);
            return;
        }

        EndGuide();
        Enabled = false;
        EngineLog.Message($"新手引导结束:{_currentGroupId}");
    }

    /// <summary>Ends the current step and starts the next. A delay that outlives the tutorial finds it stopped, and does nothing.</summary>
    public void DoNextGuide()
    {
        if (!_isStart)
            return;

        ClearSaveData();
        DoFunc(_currentGuide!.OverFunc, _currentGuide.OverFuncParam);
        if (++_currentIndex >= _currentGuideGroup.Count)
        {
            DoNextGroup();
            return;
        }

        _currentGuide = _currentGuideGroup[_currentIndex];
        DoFunc(_currentGuide.StartFunc, _currentGuide.StartFuncParam);
        GameWindowManager.Instance.Open(UiEnum.ForceGuideView, _currentGuide, WindowLayer.Guide);
    }

    /// <summary>Closes the step's window and moves on.</summary>
    public void Advance()
    {
        CloseGuide?.Invoke();
        DoNextGuide();
    }

    /// <summary>Passes over the current step if its skip conditions hold; at an entry row, over the whole group.</summary>
    public bool CheckSkip()
    {
        if (!_isStart || _currentGuide!.SkipFunc == "" || !CheckAble(_currentGuide.SkipFunc, _currentGuide.SkipFuncParam))
            return false;

        CloseGuide?.Invoke();
        if (IsAtEntry)
            DoNextGroup();
        else
            DoNextGuide();
        return true;
    }

    /// <summary>Moves on if the player has used the current step's target.</summary>
    public void CheckComplete()
    {
        var isComplete = _isStart && (GuideBtnType)_currentGuide!.ClickType switch
        {
            GuideBtnType.OnlyBtn or GuideBtnType.NotipsOnlyBtn => CheckBtnClick(_currentGuide.ClickBtnName),
            GuideBtnType.WorldModel => Check3DModelClick(_currentGuide.ClickBtnName),
            GuideBtnType.DragOnly => CheckDrag(_currentGuide.ClickBtnName),
            _ => false,
        };
        if (isComplete)
            Advance();
    }

    public void EndGuide()
    {
        _isStart = false;
        if (_hasStoppedTime)
            ResumeTime();
        CloseGuide?.Invoke();
    }

    public void OverGuide(int id) => EndGuide();

    /// <summary>
    /// Stops the tutorial wherever it is and listens again, so that the next loading-complete event begins it at the first group,
    /// as on a new profile. A finished tutorial otherwise keeps quiet until the next launch.
    /// </summary>
    public void StartOver()
    {
        EndGuide();
        Enabled = true;
    }

    public void OnLoadingItemComplete()
    {
        if (!_isStart)
            StartGuide();
    }

    protected override void OnWake()
    {
        base.OnWake();
        InstanceField = this;
    }

    protected override void OnEnable() => LoadingItemBase.AllItemsLoadingCompleteEvent += OnLoadingItemComplete;

    // A finished driver stays the instance: a fresh one would play the tutorial again after a restart.
    protected override void OnDisable() => LoadingItemBase.AllItemsLoadingCompleteEvent -= OnLoadingItemComplete;
}
