/*
 * Draws one category of the build menu and leads from it to the road tool or to the list of its
 * buildings. BuildingClassifyView clones the cell and calls setData with 1, 2, 3 and so on; that
 * number decides the name, the picture, the count and where a click goes. The count is taken again
 * on each enable, since buildings may have been added meanwhile.
 */
using System.Globalization;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A category of the build menu, with how many more buildings it allows.</summary>
public class BuildingClassifyCellUI : Component
{
    public Picture _img = null!;
    public Label _txtName = null!;
    public SceneObject _groupCount = null!;
    public Label _txtCount = null!;
    public Button _btn = null!;
    public int ClassifyType;

    /// <summary>
    /// The enum's order matters: Resource turns FOOD to IRON into resources by offset, so FOOD + 2
    /// becomes ResourceType.Food + 2, and OnBtnClick compares with MONEY.
    /// </summary>
    private BuildingClassify Classify => (BuildingClassify)ClassifyType;

    /// <summary>The resource that the category is about, if it is about one.</summary>
    private ResourceType? Resource => Classify switch
    {
        >= BuildingClassify.FOOD and <= BuildingClassify.IRON => ResourceType.Food + (Classify - BuildingClassify.FOOD),
        BuildingClassify.POPULATION => ResourceType.Population,
        BuildingClassify.MONEY => ResourceType.Gold,
        _ => null,
    };

    public void setData(int classify)
    {
        ClassifyType = classify;
        Owner.Name = $"Category_{classify}";
        _btn.Owner.Get<GuideSetBtn>()?.SetName(Owner.Name);
        // A resource category is named by the resource's number, any other by its enum name, as in
        // "UI_BuildingList_ROAD".
        var nameId = Resource is { } resource ? $"UI_BuildingList_Resource{(int)resource}" : $"UI_BuildingList_{Classify}";
        _txtName.Text = LangUtil.GetString(nameId);
        _img.Sprite = GameUtil.GetSpriteByName(getSpriteNameByClassify());
        resetCountUI();
    }

    public void resetCountUI()
    {
        var buildings = PlayerModel.PlayerData.PlayerDataBuilding;
        // Adds up the room left in each kind: limits of 3 and 2 with 1 and 2 built give 2 + 0 = 2.
        var left = GameTables.BuildingsOf(ClassifyType)
            .Sum(kind => buildings.GetNextUnlockBuildingLimitCount(kind.TypeId) - buildings.GetBuildingCountByTypeId(kind.TypeId));
        _txtCount.Text = left.ToString(CultureInfo.InvariantCulture);
        _groupCount.SetActive(left > 0);
    }

    public string getSpriteNameByClassify() => Classify switch
    {
        BuildingClassify.ROAD => "icon_build_b_road",
        BuildingClassify.GARAGE => "icon_build_b_trolley",
        BuildingClassify.BUILD => "icon_build_b_build",
        BuildingClassify.MILITARY => "icon_build_b_military",
        BuildingClassify.ALIIANCE => "icon_build_b_alliance",
        BuildingClassify.CAREER => "icon_build_b_career",
        BuildingClassify.HERO => "icon_build_b_hero",
        _ => Resource is { } resource ? GameUtil.GetResIconByType(resource, isBig: true) : "building_classify_tmp",
    };

    public void OnBtnClick()
    {
        EngineLog.Message($"OnBtnClick{ClassifyType}");
        // Categories numbered after MONEY end here with a log entry, and the menu stays open.
        if (Classify > BuildingClassify.MONEY)
        {
            EngineLog.Message($"未开放{ClassifyType}");
            return;
        }

        GameWindowManager.Instance.CloseWindow(UiEnum.BuildingClassifyView);
        if (Classify == BuildingClassify.ROAD)
            GameWindowManager.Instance.Open(UiEnum.RoadBuildView);
        else
            GameWindowManager.Instance.Open(UiEnum.BuildingListView, ClassifyType);
    }

    protected override void OnEnable()
    {
        _btn.Clicked.Add(OnBtnClick);
        resetCountUI();
    }

    protected override void OnDisable() => _btn.Clicked.Remove(OnBtnClick);
}
