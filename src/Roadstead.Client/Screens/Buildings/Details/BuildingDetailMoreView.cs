/*
 * Lists what a building's effects are at each level, with its present level marked. It shares
 * BuildingUpgradeModelView with the upgrade window, so it has to be opened with a
 * BuildingUpgradeModelViewParam. Refresh writes the headings and then has ShowLevels rebuild the
 * rows, one BuildingDetailMoreCell per level that has effects.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The table of a building's effects at each of its levels.</summary>
public class BuildingDetailMoreView : Window<BuildingUpgradeModelView>
{
    public Button _btnClose = null!;
    public Button _btnBack = null!;
    public Label _txtTitle = null!;
    public Label _txtBuildingDesc = null!;
    public Label _txtBuildingName = null!;
    public ScrollView _scroll = null!;

    public static BuildingDetailMoreView? Create(SceneObject parent) =>
        GameUtil.AddChildUI<BuildingDetailMoreView>(nameof(BuildingDetailMoreView), parent);

    public override void Refresh(object? dataChangedInfos)
    {
        // A missing model is logged, while a model without a building ends the refresh silently at
        // the next check.
        if (ModelView is null)
            EngineLog.Message("error not Data");
        if (ModelView?.Data is not { } building)
            return;

        var name = LangUtil.GetString(building.BuildingStatic!.Name);
        _txtTitle.Text = $"{name}<color=#ffcf00> Lv.{building.Level}</color>";
        _txtBuildingDesc.Text = LangUtil.GetString(building.BuildingStatic.Descript);
        _txtBuildingName.Text = name + LangUtil.GetString("UI_Button_Building_Details");
        ShowLevels(building);
    }

    protected override void OnStart()
    {
        _btnClose.Clicked.Add(() => Close());
        _btnBack.Clicked.Add(() => Close());
    }

    /// <summary>Levels run from 0 without gaps, and the row of level 0 is the header.</summary>
    private void ShowLevels(BuildingInfoEntity building)
    {
        // Rows are made anew on each refresh, so the old ones must go first or the table would
        // repeat itself.
        GameUtil.RemoveAllChildren(_scroll.Content.Owner);
        var count = GameTables.LevelCount(building.TypeId);
        // A count of 4 asks for levels 0 to 3. A missing row is logged and skipped so that the
        // remaining levels still appear, and a level without effects gets no row.
        for (var level = 0; level < count; level++)
        {
            if (GameTables.Level(building.TypeId, level) is not { } row)
                EngineLog.Message($"err GdsBuildingLevelL{building.TypeId}lv:{level} Not found");
            else if (row.Buff != "")
                BuildingDetailMoreCell.Create(_scroll.Content.Owner).SetData(level, row.Buff, level == building.Level);
        }
    }
}
