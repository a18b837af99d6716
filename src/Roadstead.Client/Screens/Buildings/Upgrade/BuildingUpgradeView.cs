/*
 * Draws the window of one building and starts its upgrade, either at once for diamonds or with a
 * vehicle picked from the list. Refresh fills the texts, settles the tab and then shows either the
 * needs of the next level or the work under way. The price it leaves in _needDiamond is what a
 * later click is checked against. Requests go out through PlayerNetManager: an accepted upgrade
 * closes the window, a refused one redraws it, and the begin and finish events of the same
 * building redraw it too. MarkBuilding tells the city which building the window is on, so it has
 * to follow each change of building.
 */
using Roadstead.Client.City;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The window of one building: what its next level needs and brings, and what its present level does.</summary>
public partial class BuildingUpgradeView : Window<BuildingUpgradeModelView>
{
    /// <summary>Raised by a prerequisite's cell, to show that building instead.</summary>
    public static Action<BuildingInfoEntity>? JumpFrontBuildingAction;

    public Button _btnBack = null!;
    public Button? _btnAddDiamond;
    public Button _btnUpNow = null!;
    public Button _btnUp = null!;
    public Button _btnMore = null!;
    public Label _txtName = null!;
    public Label _txtDesc = null!;
    public Label _txtNextLv = null!;
    public Label _txtUpDiamond = null!;
    public Label _txtUpCaption = null!;
    public Label _txtUpTime = null!;

    /// <summary>The tab of the details.</summary>
    public UiToggle _toggle1 = null!;

    /// <summary>The tab of the upgrade.</summary>
    public UiToggle _toggle2 = null!;

    public SceneObject _groupLeftDetail = null!;
    public SceneObject _groupLeftUp = null!;
    public Color AffordableColor;
    public Color UnaffordableColor;

    /// <summary>
    /// The tab that SetToggle last chose. OnSameTab passes it on, so that a jump to another
    /// building or the window with more details keeps to it.
    /// </summary>
    private bool _isUpgrade;
    /// <summary>
    /// The price last drawn, for the whole upgrade or for the rest of the work under way. A new
    /// price must be stored here before CanPayDiamonds is read, or the colour and the check follow
    /// the old one.
    /// </summary>
    private long _needDiamond;

    /// <summary>
    /// For use only while the model holds a building: without one this yields null despite its
    /// type, and reading a member of it throws.
    /// </summary>
    private BuildingInfoEntity Building => ModelView.Data!;

    /// <summary>
    /// Reads the balance anew at each call. The exact sum is enough: at a price of 120, a balance
    /// of 120 passes and 119 does not.
    /// </summary>
    private bool CanPayDiamonds => PlayerModel.PlayerData.PlayerDataResourceData.Diamond >= _needDiamond;

    public override void Refresh(object? dataChangedInfos)
    {
        if (ModelView.Data is not { } building)
        {
            OnClick_btnBack();
            return;
        }

        _txtName.Text = LangUtil.GetString(building.BuildingStatic!.Name);
        _txtDesc.Text = LangUtil.GetString(building.BuildingStatic.Descript);
        RefreshDetailBuffRect();

        var next = GameTables.Level(building.TypeId, building.Level + 1);
        _toggle2.Owner.SetActive(next is not null);
        // At the highest level the details are forced, whatever tab was asked for, because the
        // other tab has no next level to show.
        SetToggle(ModelView.IsShowUpgrade && next is not null);
        if (next is null)
        {
            EngineLog.Error("最大级");
            return;
        }

        // Has to come before ShowWork, which replaces the caption, the button states and the price
        // set here when a vehicle is at work.
        RefreshButtons(next);
        RefreshGains(next);
        if (Work is { } work)
            ShowWork(work);
        else
        {
            ShowWork(null);
            RefreshNeeds(next);
        }
    }

    /// <summary>Every way out ends here: the camera stays locked on the building until it is sent back.</summary>
    public void OnClick_btnBack()
    {
        CameraHeightChangeController.ResetToBuilding();
        MarkBuilding(false);
        Close();
    }

    protected override void OnStart()
    {
        _btnBack.Clicked.Add(OnClick_btnBack);
        _btnAddDiamond?.Clicked.Add(OnClick_btnAddDiamond);
        _btnUpNow.Clicked.Add(OnClick_btnUpNow);
        _btnUp.Clicked.Add(OnClick_btnUp);
        _btnMore.Clicked.Add(OnClick_btnMore);
        _toggle1.AddListener(OnToggleClick);
        _toggle2.AddListener(OnToggleClick);
        ListenToRefusals();
    }

    protected override void OnEnable()
    {
        // These events are static and outlive the window, so each handler added here needs its
        // removal in OnDisable. Otherwise a hidden window would still answer a vehicle pick and
        // send an upgrade.
        EventHelper.ClickBuildingCarAction += OnClickBuildingCarAction;
        EventHelper.BuildingBeginUpgradeAction += OnWorkChanged;
        EventHelper.BuildingFinishUpgradeAction += OnWorkChanged;
        JumpFrontBuildingAction += OnJumpFrontBuildingAction;
    }

    protected override void OnDisable()
    {
        EventHelper.ClickBuildingCarAction -= OnClickBuildingCarAction;
        EventHelper.BuildingBeginUpgradeAction -= OnWorkChanged;
        EventHelper.BuildingFinishUpgradeAction -= OnWorkChanged;
        JumpFrontBuildingAction -= OnJumpFrontBuildingAction;
    }

    private static void OnClick_btnAddDiamond() => EngineLog.Message("打开充值");

    /// <summary>Asks for a vehicle; while one is at work, offers to speed it up instead.</summary>
    private void OnClick_btnUp()
    {
        if (Work is { } work)
            GameWindowManager.Instance.Open(UiEnum.BuildingSpeedUpView, work.bqid, WindowLayer.Popup);
        else
            BuildingCarView.OpenToPick();
    }

    private void SetToggle(bool isUp)
    {
        // Stored in the model as well, because the next Refresh takes the tab from there and would
        // otherwise undo the player's choice.
        ModelView.IsShowUpgrade = _isUpgrade = isUp;
        (_toggle1.IsOn, _toggle2.IsOn) = (!isUp, isUp);
        _groupLeftDetail.SetActive(!isUp);
        _groupLeftUp.SetActive(isUp);
        _btnUpNow.Owner.SetActive(isUp);
        _btnUp.Owner.SetActive(isUp);
        // For a building at level 4, the upgrade tab shows 5 and the details tab shows 4.
        _txtNextLv.Text = isUp
            ? LangUtil.GetString("UI_Upgrade_Next") + (Building.Level + 1)
            : LangUtil.GetString("UI_Upgrade_Now") + Building.Level;
    }

    private void RefreshButtons(Tables.BuildingLevel next)
    {
        var player = PlayerModel.PlayerData;
        _btnUp.Interactable = BuildingManager.CheckBuildingUpgradeConditionsOnUI(player, Building.BuildingId);
        _btnUpNow.Interactable = BuildingManager.CheckBuildingUpgradeAllowed(player, Building.BuildingId);
        _txtUpCaption.Text = LangUtil.GetString(Building.Level == BuildingManager.SiteLevel ? "UI_Upgrade_Build" : "Menu_Upgrade");
        _txtUpTime.Text = Utility.FormatTimeFromSeconds(next.BuildTime);

        // The price of the waiting time and that of the resources are added up: 30 and 12 would
        // make 42.
        _needDiamond = PlayerDataResource.GetTimeNeedDiamond(player, next.TypeId, next.Level)
            + PlayerDataResource.GetResourceNeedDiamond(player, next.TypeId, next.Level);
        _txtUpDiamond.Text = GameUtil.PriceText(_needDiamond, player.PlayerDataResourceData.Diamond);
        _txtUpDiamond.Color = CanPayDiamonds ? AffordableColor : UnaffordableColor;
    }

    /// <summary>
    /// Serves both tabs. Reading the second is enough, since SetToggle sets the two to opposite
    /// values.
    /// </summary>
    private void OnToggleClick() => SetToggle(_toggle2.IsOn);

    private void OnClick_btnUpNow()
    {
        // Checked again at the click, since the balance may have changed after the button was
        // drawn.
        if (!CanPayDiamonds)
        {
            EngineLog.Error("Diamon 不足！");
            SayDiamondsShort();
            return;
        }

        // The window stays, to be drawn anew for the next level when the work is done.
        if (Work is { } work)
            PlayerNetManager.NotifyBuildingSpeedUp(work.bqid, SpeedUpCostType.TypeRecharge, 0, 0);
        else
            Upgrade(0, BuildingBuildType.ImmediateDiamond);
    }

    /// <summary>
    /// Receives the queue id that a vehicle's cell posts when it is picked, and sends that vehicle
    /// to this building.
    /// </summary>
    private void OnClickBuildingCarAction(long bqid)
    {
        EngineLog.Message($"OnClickBuildingCarAction：{bqid}");
        Upgrade(bqid, BuildingBuildType.Gen);
    }

    /// <summary>Leaves once the upgrade is under way. A refused one keeps the window open, drawn anew from the state that refused it.</summary>
    private void Upgrade(long bqid, BuildingBuildType buildType)
    {
        // The queue id is 0 for an immediate upgrade, for which no vehicle was picked.
        if (PlayerNetManager.NotifyBuildingUpgrade(Building.BuildingId, bqid, buildType))
        {
            OnClick_btnBack();
            return;
        }

        EngineLog.Message($"Upgrade refused: {Building.BuildingId} by {buildType}");
        Refresh(null);
    }

    private void OnClick_btnMore() => GameWindowManager.Instance.Open(UiEnum.BuildingDetailMoreView, OnSameTab(Building));

    private void OnJumpFrontBuildingAction(BuildingInfoEntity entity)
    {
        EngineLog.Message($"跳到前置建筑：{entity.TypeId}");
        // The old building must be unmarked before SetData, because MarkBuilding acts on whichever
        // building the model holds. The other way round, the old one would stay marked.
        MarkBuilding(false);
        ModelView.SetData(OnSameTab(entity));
        MarkBuilding(true);
    }

    private BuildingUpgradeModelViewParam OnSameTab(BuildingInfoEntity building) =>
        new() { IsShowUpgrade = _isUpgrade, BuildingInfoEntity = building };

    /// <summary>
    /// Does nothing when the model has no building or the city has no view for it, so it can be
    /// called on the way out in either case.
    /// </summary>
    private void MarkBuilding(bool inWindow)
    {
        if (ModelView.Data is { } building)
            CityModelView.GetBuildingBaseModelViewByUId(building.BuildingId)?.InUpgradeWindow = inWindow;
    }
}
