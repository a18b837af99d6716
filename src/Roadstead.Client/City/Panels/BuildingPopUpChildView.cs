/*
 * Fills the buttons of one menu layout for a building and carries out what they offer. SetData
 * stores the building and gives each listed cell a name, a handler, an icon and a text. The
 * handlers read the stored building when clicked, so they act on the one from the latest SetData.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>One layout of a building's menu, and what its cells do.</summary>
public class BuildingPopUpChildView : Component
{
    public const string PopCellName = "PopCell_";

    /// <summary>Each has a child "Icon" and a label.</summary>
    public List<Button> CellButtonList = [];

    private BuildingModelView _buildingModelView = null!;

    public void SetData(BuildingModelView building, IReadOnlyList<BuildingPopUpEnum> cells)
    {
        _buildingModelView = building;
        foreach (var (index, cell) in cells.Index())
        {
            // Cells and buttons are paired by position, so the layout needs at least as many
            // buttons as there are cells; further buttons stay untouched.
            var (button, id) = (CellButtonList[index], (int)cell);
            button.Owner.Name = cell.ToString();
            // The buttons are reused, and without this a click would also run the handlers of
            // earlier calls.
            button.Clicked.Clear();
            // A cell without a handler throws here, while the menu is being filled, not at the
            // click.
            button.Clicked.Add(HandlerOf(cell));
            // The cell's number picks both the icon, for instance PopCell_3 for number 3, and the
            // row that holds its text.
            button.Owner.Find("Icon")!.Require<Picture>().Sprite = GameUtil.GetSpriteByName(PopCellName + id);
            button.Owner.GetInChildren<Label>(includeInactive: true)!.Text =
                LangUtil.GetString(GdsManager.Instance.GetGds<GdsEventData>().GetItemById(id)!.Descript);
        }
    }

    private Action HandlerOf(BuildingPopUpEnum cell) => cell switch
    {
        BuildingPopUpEnum.Detail => () => OpenUpgradeWindow(showUpgrade: false),
        BuildingPopUpEnum.Upgrade => () => OpenUpgradeWindow(showUpgrade: true),
        BuildingPopUpEnum.SpeedUp => OpenSpeedUp,
        BuildingPopUpEnum.Transport => OpenTransport,
        _ => throw new ArgumentOutOfRangeException(nameof(cell), cell, null),
    };

    private void OpenUpgradeWindow(bool showUpgrade)
    {
        BuildingActions.OpenUpgradeWindow(_buildingModelView, showUpgrade);
        _buildingModelView.Select = false;
        _buildingModelView.InUpgradeWindow = true;
    }

    private void OpenSpeedUp()
    {
        // The queue is looked up at the click, since the work may have ended after the menu was
        // filled. Without one, nothing opens.
        if (PlayerModel.PlayerData.PlayerDataBuildQueueData.GetBuildQueueWithBuildingId(_buildingModelView.Id) is { } queue)
            GameWindowManager.Instance.Open(UiEnum.BuildingSpeedUpView, queue.bqid, WindowLayer.Popup);
    }

    private void OpenTransport()
    {
        EngineLog.Message("BuildingPopUpEnum.Transport");
        GameWindowManager.Instance.Open(UiEnum.ResourceTransportView, _buildingModelView);
    }
}
