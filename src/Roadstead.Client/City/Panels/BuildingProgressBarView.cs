using System.Collections;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>How far an upgrade has come, and the time that it still takes.</summary>
public class BuildingProgressBarView : ViewBase<BuildingProgressBarModelView>
{
    public Slider ProgresSlider = null!;
    public Label TimeText = null!;
    public Picture ProgressIcon = null!;

    private bool _isUpgrade;
    private long _shownSeconds = -1;

    public override void Refresh(object? dataChangedInfos)
    {
        RefreshProgress();
        if (ModelView.BuildingModelView.IsUpgrading)
            ProgressIcon.Sprite = GameUtil.GetSpriteByName(BuildingPopUpChildView.PopCellName + (int)BuildingPopUpEnum.Upgrade);
    }

    /// <summary>From now on the bar follows the clock.</summary>
    public void RefreshProgress()
    {
        _isUpgrade = true;
        OnUpdate();
    }

    /// <summary>A routine that runs the bar against another total, with the time in words.</summary>
    public IEnumerator SetProgress(long totalTime)
    {
        while (Show(totalTime, static seconds => GameUtil.SpeedTimeToString((int)seconds)))
            yield return null;
    }

    protected override void OnUpdate()
    {
        if (_isUpgrade)
            Show(ModelView.TotalTime, GameUtil.GetTimeFormat);
    }

    /// <summary>False, leaving the bar as it was, once the time is up.</summary>
    private bool Show(long totalTime, Func<long, string> format)
    {
        var left = ModelView.EndTime - Utility.GetServerTime();
        if (left <= 0)
            return false;

        ProgresSlider.Value = (float)(totalTime - left) / totalTime;
        var seconds = left / TimeUnits.MillisecondsPerSecond;
        if (seconds != _shownSeconds)
            TimeText.Text = format(_shownSeconds = seconds);
        return true;
    }
}
