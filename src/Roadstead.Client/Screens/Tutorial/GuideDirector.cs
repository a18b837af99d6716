using Roadstead.Client.Config;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>
/// Keeps the tutorial moving while the city is up: opens each group, notices finished steps and passes over hopeless ones.
/// </summary>
public sealed class GuideDirector : Component
{
    /// <summary>
    /// How long a step waits for a target whose window is not open. The mask keeps the player from opening it again, so it
    /// cannot come back; and a window that a click opens takes far less to show its controls.
    /// </summary>
    public const float PatienceSeconds = 2;

    /// <summary>Inactive until a group begins.</summary>
    public GuideFirstAni Opening = null!;
    public Button StartBtn = null!;
    public Button SkipBtn = null!;

    private Guide? _step;
    private float _waited;

    private static ForceGuideManager Driver => ForceGuideManager.Instance;

    protected override void OnStart()
    {
        StartBtn.Clicked.Add(OnStartClick);
        SkipBtn.Clicked.Add(() => Driver.EndGuide());
    }

    protected override void OnUpdate()
    {
        var step = Driver.GetGuideStart() ? Driver.GetCurrentGuide() : null;
        if (!ReferenceEquals(step, _step))
        {
            (_step, _waited) = (step, 0);
            Opening.Owner.SetActive(false);
            if (Driver.IsAtEntry && !Driver.CheckSkip())
                Greet();
        }
        else if (step is not null && !Driver.IsAtEntry)
        {
            _waited = HasLostTarget(step) ? _waited + Clock.RealDelta : 0;
            if (_waited > PatienceSeconds)
                Driver.Advance();
            else
                Driver.CheckComplete();
        }
    }

    /// <summary>
    /// Whether the step points at a control that is gone for good: never marked, destroyed, or in a window that is closed.
    /// A control that is greyed, or hidden in a window that is open, may yet come: the step waits for it however long it takes.
    /// </summary>
    private static bool HasLostTarget(Guide step)
    {
        if ((GuideBtnType)step.ClickType is not (GuideBtnType.OnlyBtn or GuideBtnType.AnyWhereAndTips or GuideBtnType.NotipsOnlyBtn))
            return false;

        var target = Driver.GetBtnRectTransform(step.ClickBtnName);
        if (!target.IsAlive())
            return true;

        // Outside any window, as a bubble over the city is, the control itself is all there is to ask.
        var holder = target.Owner.GetInParents<WindowModelViewBase>()?.Owner ?? target.Owner;
        return !holder.IsActive;
    }

    private void Greet()
    {
        // With its template at hand, each step's window follows the last in the same frame, and no click slips between them.
        var windows = WinManager.InstanceWin;
        if (!windows.PreLoadList.Contains(nameof(UiEnum.ForceGuideView)))
            windows.PreLoadList.Add(nameof(UiEnum.ForceGuideView));
        windows.StartPreLoadFile();

        Opening.Owner.SetActive(true);
    }

    private void OnStartClick()
    {
        // A window that opened with the city would cover the first target.
        WinManager.InstanceWin.CloseAllWindowAndPopup();
        Opening.OnStartClick();
    }
}
