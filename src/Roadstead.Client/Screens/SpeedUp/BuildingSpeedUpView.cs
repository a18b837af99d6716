/*
 * Lets the player choose a speed-up item and a count, or pay diamonds, and sends the choice for
 * the queue in ModelView.bqid through PlayerNetManager. OnWake has to run before Init, as it loads
 * the rows that Init lists. Init proposes an item and a count and then calls Refresh, which
 * OnUpdate repeats about once a second without touching the choice. SelectedId and the slider's
 * value together are what the use button sends.
 */
using System.Globalization;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

/// <summary>Shortens a vehicle's construction work with items, or ends it for diamonds. It closes itself when the work is done.</summary>
public partial class BuildingSpeedUpView : Window<BuildingSpeedUpModelView>
{
    /// <summary>The one item whose count is rounded up, so that it finishes the work.</summary>
    private const int MinuteItemId = 1008;
    private const int MinuteSeconds = 60;

    public BuildingSpeedUpItemModelView ItemTemplate = null!;
    public Label NeedDiamondText = null!;
    public Color AffordableColor;
    public Color UnaffordableColor;

    private readonly List<BuildingSpeedUpItemModelView> _cells = [];
    private List<Item> _speedUpItems = [];
    private double _secondsSinceRefresh;

    /// <summary>The table id of the chosen item; 0 for none.</summary>
    public int SelectedId { get; private set; }

    private static PlayerData Player => PlayerModel.PlayerData;

    /// <summary>The queue, as long as it carries construction work.</summary>
    private BuildQueueEntity? Work =>
        Player.PlayerDataBuildQueueData.GetBuildQueueById(ModelView.bqid) is { operationType: BuildQueueOperationType.Upgrade } queue
            ? queue
            : null;

    private Item? Selected => _speedUpItems.Find(row => row.Id == SelectedId);

    public override void Refresh(object? dataChangedInfos)
    {
        if (Work is not { } work)
        {
            Close();
            return;
        }

        // A building that is not found gives a null level, which adds nothing to the text.
        var level = Player.PlayerDataBuilding.BuildingDic.GetValueOrDefault(work.bid)?.Level;
        BuidingQueueInfoText.Text = LangUtil.GetString("UI_SpeedUp_Level") + level;

        // The bar shows the time already spent: with 600 seconds in total and 450 left it stands
        // at 150.
        var (left, total) = (work.GetLeftTime(Utility.GetServerTime()), work.GetTotalTime());
        LeftTimeText.Text = GameUtil.GetTimeFormat(left);
        (LeftTimeSlider.Min, LeftTimeSlider.Max, LeftTimeSlider.Value) = (0, total, total - left);

        var price = PlayerDataResource.TimeExchangeToDiamond(Prt_SpeedType.Building, left);
        var diamonds = Player.PlayerDataResourceData.GetAllResourceByResourceType(ResourceType.Diamond);
        NeedDiamondText.Text = GameUtil.PriceText(price, diamonds);
        NeedDiamondText.Color = diamonds >= price ? AffordableColor : UnaffordableColor;
        UseDiamondBtn.Interactable = diamonds >= price;
        UseItemBtn.Interactable = OwnedCount(SelectedId) > 0;
    }

    /// <summary>Lists the items and proposes the largest that wastes no time, or else the smallest.</summary>
    public void OnInitEnter()
    {
        if (Work is not { } work)
        {
            Close();
            return;
        }

        PageTitleText.Text = LangUtil.GetString("UI_SpeedUp_Title");
        UseDiamondBtnText.Text = LangUtil.GetString("UI_Button_SpeedUp_RightNow");
        UseItemBtnText.Text = LangUtil.GetString("UI_Button_Use");

        var left = work.GetLeftTime(Utility.GetServerTime());
        var owned = _speedUpItems.Where(row => OwnedCount(row.Id) > 0).OrderBy(row => row.Param1).ToList();
        // The list is sorted by length, so the last match is the largest. Owning items of 60, 300
        // and 3600 seconds, 1000 left gives 300; 40 left matches none and gives 60. An item
        // exactly as long as the time left does not match.
        var chosen = owned.FindLast(row => row.Param1 < left) ?? owned.FirstOrDefault();
        // Must be set before FillCells, which compares it with each row to mark the chosen cell.
        SelectedId = chosen?.Id ?? 0;
        FillCells();

        if (chosen is null)
            SetCountRange(0, 0);
        else
            Propose(chosen, left, roundsUp: chosen.Id == MinuteItemId);
    }

    public void ItemClicked(int cfgId)
    {
        // Keeps the earlier choice when the player has none of the clicked item. Propose needs
        // this check as well, since Math.Clamp throws if its upper bound is 0 and its lower bound
        // 1.
        if (OwnedCount(cfgId) <= 0)
            return;

        SelectedId = cfgId;
        foreach (var cell in _cells)
            cell.SetSelectState(cell.ItemCfgId == cfgId);

        if (Work is { } work && Selected is { } item)
            Propose(item, work.GetLeftTime(Utility.GetServerTime()), roundsUp: item.Param1 == MinuteSeconds);
    }

    public void refreshSliderValue()
    {
        var count = (int)UseItemSlider.Value;
        UseItemCountInfoText.Text = $"{count}/{(int)UseItemSlider.Max}";
        // The count is widened to long first, so that many long items do not overflow an int.
        // Without a chosen item the sum is 0.
        SpeedInfoText.Text = LangUtil.GetString("UI_SpeedUp_Sumtime") + GameUtil.GetTimeFormat((long)count * (Selected?.Param1 ?? 0));
    }

    public void OnSliderValueChanged(float value) => refreshSliderValue();

    public void OnAddOneItemBtnClicked() => UseItemSlider.Value++;

    public void OnReduceoneItemBtnClicked() => UseItemSlider.Value--;

    public void OnUseItemBtnClicked()
    {
        // Sends the ItemId of the player's stack, not the table id in SelectedId, and nothing at
        // all for a count of 0.
        if (Player.PlayerDataItem.GetItemByCfgId(SelectedId) is { Count: > 0 } stack && (int)UseItemSlider.Value is > 0 and var count)
            PlayerNetManager.NotifyBuildingSpeedUp(ModelView.bqid, SpeedUpCostType.TypeItem, stack.ItemId, count);
    }

    public void OnUseDiamondBtnClicked() => PlayerNetManager.NotifyBuildingSpeedUp(ModelView.bqid, SpeedUpCostType.TypeRecharge, 0, 0);

    public void OnCloseButtonClicked() => Close();

    /// <summary>
    /// The argument is not looked at: Init reads the queue again, proposes anew, and closes the
    /// window if the work is over.
    /// </summary>
    public void OnDoSpeedUpEvent(BuildingInfoEntity info) => Init();

    public void SecondTick() => Refresh(null);

    protected override void OnWake()
    {
        base.OnWake();
        ListenToControls();
        // This order is the one in which the cells are listed; OnInitEnter sorts by length
        // separately for its proposal.
        _speedUpItems = [.. GdsManager.Instance.GetGds<GdsItem>().GetAllItem().Values
            .Where(row => row.ItemType == (int)UseItemType.BuildingTimeUp)
            .OrderByDescending(row => row.Sort)];
    }

    protected override void Init()
    {
        OnInitEnter();
        Refresh(null);
    }

    protected override void OnEnable() => EventHelper.BuildingSpeedUpAction += OnDoSpeedUpEvent;

    protected override void OnDisable() => EventHelper.BuildingSpeedUpAction -= OnDoSpeedUpEvent;

    protected override void OnUpdate()
    {
        _secondsSinceRefresh += Clock.Delta;
        if (_secondsSinceRefresh < 1)
            return;

        // Keeps the remainder, so ticks do not drift: after 1.25 seconds the next is due in 0.75.
        // A frame of 3.5 seconds is made up for with one tick per frame.
        _secondsSinceRefresh--;
        SecondTick();
    }

    private static int OwnedCount(int cfgId) => Player.PlayerDataItem.GetItemByCfgId(cfgId)?.Count ?? 0;

    private void FillCells()
    {
        // The cells and their list are emptied together, since ItemClicked goes through the list
        // and must not meet destroyed cells.
        Utility.DestroyAllChildren(ItemContent);
        _cells.Clear();
        foreach (var row in _speedUpItems)
        {
            var cell = Utility.AddChildAsLastSibling(ItemTemplate, ItemContent);
            cell.Owner.Name = $"Item_{row.Id}";
            cell.SetData(row.Id, row.Id == SelectedId, ItemClicked);
            _cells.Add(cell);
        }
    }

    private void Propose(Item item, int secondsLeft, bool roundsUp)
    {
        // A length of 0 in the table would otherwise divide by zero below.
        var seconds = Math.Max(1, item.Param1);
        // With 130 seconds left and 60 per item, rounding up gives 189 / 60 = 3, which finishes
        // the work; rounding down gives 2 and leaves 10 seconds.
        var needed = (secondsLeft + (roundsUp ? seconds - 1 : 0)) / seconds;
        // The result is also the slider's maximum, so the player can lower the proposed count but
        // not exceed it.
        SetCountRange(1, Math.Clamp(needed, 1, OwnedCount(item.Id)));
    }

    private void SetCountRange(int least, int most)
    {
        (UseItemSlider.Min, UseItemSlider.Max, UseItemSlider.Value) = (least, most, most);
        // Called directly because a newly chosen item can leave the slider's value as it was and
        // still change the total time.
        refreshSliderValue();
    }
}
