using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>The window for laying and removing roads. The map takes clicks on tiles for as long as it shows.</summary>
public class RoadBuildView : Window<RoadBuildModelView>
{
    public const string GoldNotEnough = "Gold not Enough";

    public Toggle BuildToggle = null!;
    public Toggle DestroyToggle = null!;
    public Button YesButton = null!;
    public Button NoButton = null!;
    public Label? InfoText;
    public Label? CountText;
    public Label? CostText;

    /// <summary>Hidden while removing, which is free.</summary>
    public SceneObject? CostRoot;

    public Color CostColor = Color.White;
    public Color ShortColor = Color.White;

    public override void Refresh(object? dataChangedInfos)
    {
        if (RoadRootModelView.IsEditorRoadModel)
            InfoText?.Text = LangUtil.GetString(RoadRootModelView.IsEditorBuildRoad ? "UI_BuildRoad_Text" : "UI_RemoveRoad_Text");

        CountText?.Text = LangUtil.GetString("UI_Road_Selected", Grouped(ModelView.SelectedCount));
        CostRoot?.SetActive(RoadRootModelView.IsEditorBuildRoad);

        var cost = Grouped(RoadBuildingManager.BuildRoadNeedGold(ModelView.SelectedCount));
        var gold = Grouped((long)PlayerModel.PlayerData.PlayerDataResourceData[ResourceType.Gold]);
        CostText?.Text = ModelView.CanAfford ? cost : $"{gold} / {cost}";
        CostText?.Color = ModelView.CanAfford ? CostColor : ShortColor;
    }

    public void OnBuildRoadToggleChanged(bool isOn) => ModelView.SetBuildRoadState(isOn);

    public void OnDestroyRoadToggleChanged(bool isOn) => ModelView.SetBuildRoadState(!isOn);

    public void OnYesButtonClick()
    {
        if (ModelView.GetSelectedTiles() is [_, ..] tiles)
        {
            if (RoadRootModelView.IsEditorBuildRoad)
                Build(tiles);
            else if (RoadRootModelView.IsEditorDestroyRoad)
                PlayerNetManager.NotifyRoadRemove(tiles);
        }

        Close();
    }

    public void OnNoButtonClick() => Close();

    protected override void OnEnable()
    {
        // Also when another window uncovers it, so the switch has to follow.
        RoadRootModelView.IsEditorBuildRoad = true;
        DestroyToggle.SetSilently(false);
        BuildToggle.SetSilently(true);

        YesButton.Clicked.Add(OnYesButtonClick);
        NoButton.Clicked.Add(OnNoButtonClick);
        BuildToggle.Changed.Add(OnBuildRoadToggleChanged);
        DestroyToggle.Changed.Add(OnDestroyRoadToggleChanged);
    }

    /// <summary>The selection ends with the editing, however that ends: tiles picked for removal must not come back as an order.</summary>
    protected override void OnDisable()
    {
        RoadRootModelView.IsEditorBuildRoad = RoadRootModelView.IsEditorDestroyRoad = false;
        ModelView.RoadRootModelView?.ClearAllSelectData();

        YesButton.Clicked.Remove(OnYesButtonClick);
        NoButton.Clicked.Remove(OnNoButtonClick);
        BuildToggle.Changed.Remove(OnBuildRoadToggleChanged);
        DestroyToggle.Changed.Remove(OnDestroyRoadToggleChanged);
    }

    private static string Grouped(long number) => number.ToString("N0", CultureInfo.InvariantCulture);

    private void Build(List<TileCoordinateEntity> tiles)
    {
        if (ModelView.CanAfford)
        {
            PlayerNetManager.NotifyRoadBuild(tiles);
            return;
        }

        MessageBoxManager.Instance.Show(new MessageBoxInfo { Contents = GoldNotEnough, ConfirmText = LangUtil.GetString("UI_Button_OK") });
    }
}
