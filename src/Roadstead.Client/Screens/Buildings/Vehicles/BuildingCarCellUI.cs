/*
 * Draws one vehicle of the list and keeps its time left up to date. Refresh sets what depends on
 * the vehicle's state, then starts a routine that redraws the time each frame until the work's end
 * by server time. The button either opens the speed-up window or posts the vehicle's id through
 * EventHelper, where the upgrade window picks it up.
 */
using System.Collections;
using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Shows what a vehicle does and for how long, and offers to send it out or to speed it up.</summary>
public class BuildingCarCellUI : ViewBase<BuildingCarCellUIModelView>
{
    public Button _btn = null!;
    public Label _btnText = null!;

    /// <summary>Shown while the vehicle works.</summary>
    public SceneObject ObjUpgrade = null!;

    public Slider _sliderTime = null!;
    public Label _txtTime = null!;
    public Label _txtDesc = null!;

    /// <summary>Which building the work is for; empty while the vehicle waits.</summary>
    public Label? _txtSite;

    /// <summary>
    /// The running countdown. Held so that a refresh or the cell's end can stop it; there must be
    /// no more than one, as each writes to the same bar and label.
    /// </summary>
    private Routine? _progress;
    /// <summary>
    /// The seconds now on the label. It starts as null, which equals no number, so the first
    /// ShowTime writes the label even at 0 seconds.
    /// </summary>
    private int? _shownSeconds;

    public override void Refresh(object? dataChangedInfos)
    {
        if (ModelView.BuildingQueueEntity is not { } queue)
            return;

        RefreshState(queue);
        RefreshProgress(queue);
    }

    protected override void OnStart() => _btn.Clicked.Add(OnClick_btn);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Utility.UtilityStopCoroutine(_progress);
    }

    private void RefreshState(BuildQueueEntity queue)
    {
        // A busy vehicle always offers the speed-up, while an idle one has a button only if the
        // list was opened for a pick.
        _btn.Owner.SetActive(queue.IsBusy || ModelView.IsCanOption);
        _btnText.Text = LangUtil.GetString(queue.IsBusy ? "UI_Common_SpeedUp" : "UI_BuildingCar_Dispatch");
        _sliderTime.Owner.SetActive(queue.IsBusy);
        ObjUpgrade.SetActive(queue.IsBusy);
        // An operation not named here keeps the text already shown.
        _txtDesc.Text = queue.operationType switch
        {
            BuildQueueOperationType.Idle => LangUtil.GetString("UI_BuildingCar_Idle"),
            BuildQueueOperationType.Upgrade => LangUtil.GetString("UI_BuildingCar_Upgrade"),
            BuildQueueOperationType.Transport => LangUtil.GetString("UI_BuildingCar_Transporting"),
            _ => _txtDesc.Text,
        };
        _txtSite?.Text = queue.IsBusy ? Site(queue) : "";
    }

    /// <summary>
    /// Gives an empty text when the building or its static data is not found. An upgrade names the
    /// level being reached, so a building at level 3 is shown with 4.
    /// </summary>
    private static string Site(BuildQueueEntity queue)
    {
        if (PlayerModel.PlayerData.PlayerDataBuilding.GetBuildingInfoEntityById(queue.bid) is not { BuildingStatic: { } kind } building)
            return "";

        var name = LangUtil.GetString(kind.Name);
        return queue.operationType == BuildQueueOperationType.Upgrade
            ? LangUtil.GetString("UI_BuildingCar_UpgradeSite", name, (building.Level + 1).ToString(CultureInfo.InvariantCulture))
            : LangUtil.GetString("UI_BuildingCar_TransportSite", name);
    }

    private void RefreshProgress(BuildQueueEntity queue)
    {
        Utility.UtilityStopCoroutine(_progress);
        // Drawn once directly, because the routine draws nothing for a vehicle whose end time has
        // already passed.
        ShowTime();
        _progress = Utility.UtilityStartCoroutine(FollowWork(queue));
    }

    private IEnumerator FollowWork(BuildQueueEntity queue)
    {
        while (Utility.GetServerTime() < queue.overTime)
        {
            ShowTime();
            yield return null;
        }
    }

    private void ShowTime()
    {
        var now = Utility.GetServerTime();
        var seconds = ModelView.GetLeftTime(now);
        _sliderTime.Value = ModelView.GetTimeBarValue(now);
        // ShowTime runs every frame, but the text is formatted only when the whole second changes.
        if (seconds != _shownSeconds)
            (_shownSeconds, _txtTime.Text) = (seconds, GameUtil.SpeedTimeToString(seconds));
    }

    private void OnClick_btn()
    {
        var queue = ModelView.BuildingQueueEntity!;
        if (queue.IsBusy)
        {
            GameWindowManager.Instance.Open(UiEnum.BuildingSpeedUpView, queue.bqid, WindowLayer.Popup);
            return;
        }

        // The id is posted before the list closes. A vehicle that cannot be used is only logged,
        // and the list closes then as well.
        if (queue.IsCanUse)
            Utility.SafePostEvent(EventHelper.ClickBuildingCarAction, queue.bqid);
        else
            EngineLog.Message($"请求不可用队列:{queue.bqid}");
        GameWindowManager.Instance.CloseWindow(UiEnum.BuildingCarView);
    }
}
