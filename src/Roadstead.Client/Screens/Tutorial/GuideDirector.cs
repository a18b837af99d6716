using Roadstead.Client.Config;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>
/// Keeps the tutorial moving while the city is up: opens each group, notices finished steps and passes over hopeless ones.
/// </summary>
public sealed class GuideDirector : Component
{
    /// <summary>How long a step waits for a button that cannot be clicked. Opening a window takes far less.</summary>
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
            _waited = AwaitsMissingButton(step) ? _waited + Clock.RealDelta : 0;
            if (_waited > PatienceSeconds)
                Driver.Advance();
            else
                Driver.CheckComplete();
        }
    }

    private static bool AwaitsMissingButton(Guide step)
    {
        if ((GuideBtnType)step.ClickType is not (GuideBtnType.OnlyBtn or GuideBtnType.AnyWhereAndTips or GuideBtnType.NotipsOnlyBtn))
            return false;

        var target = Driver.GetBtnRectTransform(step.ClickBtnName);
        return !target.IsAlive() || !target.Owner.IsActive || target.Owner.Get<Control>() is { Interactable: false };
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
