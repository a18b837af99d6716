using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

// While a vehicle is at work on the building, the needs are paid: the page shows how far the work has come instead, and its
// buttons finish it for diamonds or open the speed-up window. The details show the work's progress too, and what it will bring.
public partial class BuildingUpgradeView
{
    public SceneObject _groupNeeds = null!;
    public SceneObject _groupWork = null!;
    public Slider _sliderWork = null!;
    public Label _txtWorkLeft = null!;
    public SceneObject _groupDetailWork = null!;
    public Slider _sliderDetailWork = null!;
    public Label _txtDetailWorkLeft = null!;

    private long _shownWorkSeconds = -1;

    /// <summary>The vehicle that is upgrading the building, if one is.</summary>
    private BuildQueueEntity? Work => ModelView.Data is { } building
        ? PlayerModel.PlayerData.PlayerDataBuildQueueData.GetBuildQueueWithBuildingId(building.BuildingId)
        : null;

    /// <summary>Follows the work, and draws the window anew once it is over, however it ended (the server may end it first).</summary>
    protected override void OnUpdate()
    {
        if (!_groupWork.IsActiveSelf)
            return;

        if (Work is { } work)
            FollowWork(work);
        else
        {
            _groupWork.SetActive(false);
            ModelView.SafePostDataChangeEvent();
        }
    }

    private void ShowWork(BuildQueueEntity? work)
    {
        _groupNeeds.SetActive(work is null);
        _groupWork.SetActive(work is not null);
        _groupDetailWork.SetActive(work is not null);
        _txtUpTime.Owner.SetActive(work is null);
        if (work is null)
            return;

        _txtUpCaption.Text = LangUtil.GetString("UI_SpeedUp_Title");
        _btnUp.Interactable = true;
        _shownWorkSeconds = -1;
        FollowWork(work);
    }

    /// <summary>Keeps the bar with the clock, and the time left and the price of the rest with its seconds.</summary>
    private void FollowWork(BuildQueueEntity work)
    {
        var now = Utility.GetServerTime();
        var total = Math.Max(1, work.overTime - work.startTime);
        _sliderWork.Value = _sliderDetailWork.Value = Math.Clamp((float)(now - work.startTime) / total, 0, 1);

        // Cut to whole seconds, as the bar over the building has it, and as the price of the rest is reckoned.
        var left = Math.Max(0, work.overTime - now) / TimeUnits.MillisecondsPerSecond;
        if (left == _shownWorkSeconds)
            return;

        _shownWorkSeconds = left;
        _txtWorkLeft.Text = _txtDetailWorkLeft.Text = GameUtil.GetTimeFormat(left);
        _needDiamond = BuildingManager.GetFinishPrice(work, now);
        var diamonds = PlayerModel.PlayerData.PlayerDataResourceData.Diamond;
        _txtUpDiamond.Text = GameUtil.PriceText(_needDiamond, diamonds);
        _txtUpDiamond.Color = CanPayDiamonds ? AffordableColor : UnaffordableColor;
        _btnUpNow.Interactable = CanPayDiamonds;
    }

    /// <summary>Draws the window anew when the work on its building begins or ends, by the clock or by a speed-up.</summary>
    private void OnWorkChanged(BuildingInfoEntity building)
    {
        if (ModelView.Data?.BuildingId == building.BuildingId)
            ModelView.SafePostDataChangeEvent();
    }
}
