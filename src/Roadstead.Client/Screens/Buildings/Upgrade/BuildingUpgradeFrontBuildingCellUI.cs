using Roadstead.Client.City;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A building that must have reached some level before an upgrade, with a way there while it has not.</summary>
public class BuildingUpgradeFrontBuildingCellUI : Component
{
    public Picture _img = null!;
    public Label _txt = null!;
    public Button _btn = null!;
    public SceneObject ShortfallMark = null!;

    private int _buildTypeId;

    public static BuildingUpgradeFrontBuildingCellUI Create(SceneObject parent) =>
        GameUtil.AddChildUI<BuildingUpgradeFrontBuildingCellUI>(nameof(BuildingUpgradeFrontBuildingCellUI), parent)!;

    /// <param name="frontBuilId">A building type and a level, as in "101;3".</param>
    public void SetData(string frontBuilId)
    {
        if (RowTexts.ParsePairs(frontBuilId) is not [var (typeId, level), ..])
            return;

        _buildTypeId = typeId;
        if (GameTables.Building(typeId) is not { } kind)
        {
            EngineLog.Message($"fornt building not found: {typeId}");
            return;
        }

        var reached = PlayerModel.PlayerData.PlayerDataBuilding.GetBuildingMaxLevelFromTypeId(typeId);
        var isLacking = reached < level;
        Owner.Name = $"Prerequisite_{typeId}";

        // A shortfall says on a line of its own what the town has, so that "0/1" is never read as a count of buildings.
        var reachedText = reached == 0 ? LangUtil.GetString("UI_Upgrade_Prerequisite_None")
            : LangUtil.GetString("UI_Upgrade_Prerequisite_Reached", $"{reached}");
        var caption = $"{LangUtil.GetString(kind.Name)}  Lv.{level}";
        _txt.Text = isLacking ? $"<color=#ff0000>{caption}\n{reachedText}</color>" : $"<color=#87D25AFF>{caption}</color>";
        _img.Sprite = GameUtil.GetBuilding2dByType(typeId);
        _btn.Owner.SetActive(isLacking);
        ShortfallMark.SetActive(isLacking);
    }

    public void OnGotoButtonClick()
    {
        EngineLog.Message("前置建筑跳转");
        if (PlayerModel.PlayerData.PlayerDataBuilding.GetBuildingMaxLevelInfo(_buildTypeId) is { } building)
        {
            Utility.SafePostEvent(BuildingUpgradeView.JumpFrontBuildingAction, building);
            CameraHeightChangeController.MoveToBuilding(building.position.X, building.position.Z, keepsWayBack: true);
            return;
        }

        var window = Owner.GetInParents<BuildingUpgradeView>();
        GameWindowManager.Instance.Open(UiEnum.BuildingListView, GameTables.Building(_buildTypeId)!.BuildingClassify);
        window?.OnClick_btnBack();
    }

    protected override void OnEnable() => _btn.Clicked.Add(OnGotoButtonClick);

    protected override void OnDisable() => _btn.Clicked.Remove(OnGotoButtonClick);
}
