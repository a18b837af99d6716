/*
 * Draws one building kind in the list and works out whether it can be placed. setData fills the
 * labels, compares the player's stocks and buildings with the needs, and stores the first obstacle
 * in _curStatus. Clicks and refusals then act on that status: OnClick_btn starts the placing when
 * it is NONE, and OnRefused_btn explains anything else. Level 0 of a kind holds the cost and
 * prerequisites of the site, level 1 the people and resources shown for the first level.
 */
using System.Globalization;
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Tables;
using static Roadstead.Client.Screens.BuildingListCellStatus;

namespace Roadstead.Client.Screens;

/// <summary>A kind in the building list: the gold to place it, what its first level needs, and what blocks it.</summary>
public class BuildingListCellUI : Component
{
    public const string FullTip = "UI_BuildingList_numLimit";
    public const string GoldTip = "UI_Refuse_Gold";

    public Picture _img = null!;
    public Picture _imgLock = null!;
    public Label _txtName = null!;
    public Label? _txtDescription;
    public SceneObject _groupCount = null!;
    public Label _txtCount = null!;
    public SceneObject _groupConsum = null!;
    public Label _txtMoney = null!;
    public SceneObject _groupConsumPopulation = null!;
    public Label _txtPopulation = null!;
    public SceneObject _groupResource = null!;

    /// <summary>Four slots, each with the children "txt" and "icon".</summary>
    public SceneObject[] _groupRes = [];
    public SceneObject _groupError = null!;
    public Label _txtError = null!;
    public Button _btn = null!;
    public Button _btnImgBG = null!;
    public Color EnoughColor = new(0, 1, 0);
    public Color ShortColor = new(1, 0, 0);

    /// <summary>
    /// Set by setData, which has to run before a click, since the handlers read it without a null
    /// check.
    /// </summary>
    private BuildingBasic _data = null!;
    private int _frontBuildingTypeId;
    /// <summary>
    /// Only as fresh as the last setData; a change in stocks does not update it.
    /// </summary>
    private BuildingListCellStatus _curStatus;

    private static PlayerData Player => PlayerModel.PlayerData;

    public void setData(BuildingBasic data)
    {
        _data = data;
        Owner.Name = $"Kind_{data.TypeId}";
        _btn.Owner.Get<GuideSetBtn>()?.SetName(Owner.Name);
        _txtName.Text = LangUtil.GetString(data.Name);
        _txtDescription?.Text = LangUtil.GetString(data.Descript);
        _img.Sprite = GameUtil.GetBuilding2dByType(data.TypeId);

        var buildings = Player.PlayerDataBuilding;
        var limit = buildings.GetNextUnlockBuildingLimit(data.TypeId);
        // Without a limit row one building is allowed, so a kind not yet built shows "0/1".
        var (built, allowed) = (buildings.GetBuildingCountByTypeId(data.TypeId), limit?.Count ?? 1);
        _txtCount.Text = $"{built}/{allowed}";

        // Both run before the status is chosen because they also write their labels; calling them
        // inside the conditional chain would leave the people label undrawn when gold is short.
        var (hasGold, hasPeople) = (ShowGold(), ShowPopulation());
        ShowResources();

        // Finds the first building of the limit row whose level is too low. If (1001, 3) is met
        // and (1002, 2) is not, this gives 1002 and 2; if none is unmet, Find returns (0, 0), so a
        // frontType of 0 means no such obstacle.
        var (frontType, frontLevel) = CompoundText.Pairs(limit?.FrontBuildingIds ?? "")
            .Find(front => buildings.GetBuildingMaxLevelFromTypeId(front.Id) < front.Value);
        _frontBuildingTypeId = frontType;
        // The first match wins, so a kind at 2/2 reports MAXCOUNT even when gold is short too.
        _curStatus = built >= allowed ? MAXCOUNT
            : !hasGold ? ERR_MONEY
            : !hasPeople ? ERR_POPLULATION
            : frontType != 0 || !BuildingManager.CheckFrontBuilding(Player, data.TypeId, 0) ? ERR_FRONT_BUILDING
            : NONE;

        // Locked means that the count limit waits for a building. When only CheckFrontBuilding
        // fails, frontType is 0 and the row is explained through waitsFor instead.
        var (isFull, isLocked) = (_curStatus == MAXCOUNT, _curStatus == ERR_FRONT_BUILDING && frontType != 0);
        _imgLock.Owner.SetActive(isLocked);
        _groupConsum.SetActive(!isFull && !isLocked);
        _groupConsumPopulation.SetActive(!isFull && !hasPeople);
        // Tests the status rather than hasPeople: when gold is short as well, the status is
        // ERR_MONEY and the resources stay visible beside the people row.
        _groupResource.SetActive(!isFull && _curStatus != ERR_POPLULATION);

        // The level that the site waits for is what a click would name, so the row names it beforehand.
        var waitsFor = _curStatus == ERR_FRONT_BUILDING && !isLocked ? UnmetPrerequisite() : null;
        _groupError.SetActive(isFull || isLocked || waitsFor is not null);
        _txtError.Text = isLocked ? $"前置建筑等级不足;需要建筑:{frontType};达到{frontLevel}级"
            : waitsFor is var (type, level) ? NeedTips.PrerequisiteText(type, level)
            : LangUtil.GetString(FullTip);
        _btn.Interactable = _curStatus == NONE;
    }

    public void OnClick_btnImgBG() => GameWindowManager.Instance.Open(UiEnum.BuildingDetailPopupView, _data, WindowLayer.Popup);

    public void OnClick_btn()
    {
        EngineLog.Message($"build: {_curStatus}");
        if (_curStatus == NONE)
            CityView.CreateBuildingByTypeId(_data.TypeId);
        else if (Hindrance() is { } hindrance)
            EngineLog.Message(hindrance);

        // The list closes whatever the status was.
        GameWindowManager.Instance.CloseWindow(UiEnum.BuildingListView);
    }

    protected override void OnStart()
    {
        _btn.Clicked.Add(OnClick_btn);
        // The redraw is passed along with the explanation because stocks may have changed since
        // the cell was drawn, and OnRefused_btn goes by the status that setData stores.
        _btn.Refused.Add(() => RefusalTip.AfterRedraw(_btn, () => setData(_data), OnRefused_btn));
        _btnImgBG.Clicked.Add(OnClick_btnImgBG);
    }

    /// <summary>Says what blocks the kind, with what the town has beside what it needs.</summary>
    private void OnRefused_btn()
    {
        var resources = Player.PlayerDataResourceData;
        switch (_curStatus)
        {
            case MAXCOUNT:
                RefusalTip.Show(FullTip);
                break;
            case ERR_MONEY:
                var gold = CostOfLevel(0).Find(cost => cost.Id == (int)ResourceType.Gold).Value;
                RefusalTip.ShowShort(GoldTip, resources.Gold, gold);
                break;
            case ERR_POPLULATION:
                NeedTips.PeopleShort(resources.Population, GameTables.Level(_data.TypeId, 1)?.PopulationLimit ?? 0);
                break;
            // A null result does not match the pattern, so no tip appears when no unmet level is
            // found.
            case ERR_FRONT_BUILDING when UnmetPrerequisite() is var (type, level):
                NeedTips.PrerequisiteUnmet(type, level);
                break;
        }
    }

    /// <summary>The first building level that the count limit or the site still waits for.</summary>
    private (int Type, int Level)? UnmetPrerequisite()
    {
        var buildings = Player.PlayerDataBuilding;
        var limit = buildings.GetNextUnlockBuildingLimit(_data.TypeId);
        // The count limit's buildings come first, then those of the site at level 0, so the former
        // are named first.
        var wanted = CompoundText.Pairs(limit?.FrontBuildingIds ?? "").Select(front => (front.Id, front.Value))
            .Concat(GameTables.Level(_data.TypeId, 0)?.Prerequisites ?? []);
        // The cast to a nullable pair makes FirstOrDefault return null when all are met, instead
        // of a (0, 0) that would look like a building.
        return wanted.Where(front => buildings.GetBuildingMaxLevelFromTypeId(front.Item1) < front.Item2)
            .Select(front => ((int, int)?)front)
            .FirstOrDefault();
    }

    /// <summary>
    /// These texts go only to the log; the player is answered by OnRefused_btn.
    /// </summary>
    private string? Hindrance() => _curStatus switch
    {
        ERR_MONEY => "需要钱！",
        ERR_POPLULATION => "人口不足。。",
        ERR_FRONT_BUILDING => $"跳到：{_frontBuildingTypeId}升级",
        NEED_ITEM => "TODO: 需要道具",
        _ => null,
    };

    private List<(int Id, int Value)> CostOfLevel(int level) =>
        CompoundText.Pairs(GameTables.Level(_data.TypeId, level)?.ResourceCost ?? "");

    /// <summary>True when the player can pay for the site.</summary>
    private bool ShowGold()
    {
        // With no gold entry Find returns a default pair, so the need is 0.
        var gold = CostOfLevel(0).Find(cost => cost.Id == (int)ResourceType.Gold).Value;
        return ShowNeed(_txtMoney, ResourceType.Gold, gold);
    }

    /// <summary>True when the town has the people for the first level.</summary>
    private bool ShowPopulation()
    {
        var need = GameTables.Level(_data.TypeId, 1)?.PopulationLimit ?? 0;
        return ShowNeed(_txtPopulation, ResourceType.Population, need);
    }

    private void ShowResources()
    {
        // Gold is left out of the slots; it has its own label, which shows the price of level 0.
        var costs = CostOfLevel(1).FindAll(cost => cost.Id != (int)ResourceType.Gold);
        foreach (var (index, slot) in _groupRes.Index())
            slot.SetActive(index < costs.Count);

        // Zip stops at the shorter side, so costs beyond the last slot are not shown.
        foreach (var (slot, (type, amount)) in _groupRes.Zip(costs))
        {
            // The result is dropped: a resource that falls short turns red but does not change
            // _curStatus.
            ShowNeed(slot.Find("txt")!.Require<Label>(), (ResourceType)type, amount);
            slot.Find("icon")!.Require<Picture>().Sprite = GameUtil.GetResSpriteByType(type, isBig: true);
        }
    }

    /// <summary>Writes the player's stock beside the need, both in red when the stock falls short; true when it does not.</summary>
    private bool ShowNeed(Label text, ResourceType type, long need)
    {
        var owned = Player.PlayerDataResourceData.GetAllResourceByResourceType(type);
        var needed = need.ToString(CultureInfo.InvariantCulture);
        // The stock is abbreviated and the need written in full; a need of 0 shows just "0".
        text.Text = need > 0 ? $"{CommonUtils.Num_K(owned)} / {needed}" : needed;
        text.Color = owned >= need ? EnoughColor : ShortColor;
        return owned >= need;
    }
}
