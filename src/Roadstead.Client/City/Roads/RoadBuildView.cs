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

    /// <summary>The sheet of the tools, from under which the view brings the site and the road being planned.</summary>
    public UiRect? Sheet;

    /// <summary>Canvas units at the top of the screen that the HUD covers, where the road being planned is not left either.</summary>
    public float TopCover;

    /// <summary>Canvas units that the road being planned keeps from the sheet and from the edges of the screen.</summary>
    public float Clearance;

    /// <summary>The tiles of the plan that the view last made room for.</summary>
    private readonly HashSet<int> _shownPlan = [];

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
        KeepPlanInView();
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
        _shownPlan.Clear();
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

    /// <summary>
    /// Whenever the plan changes, the view glides, if it must, for the site and every tile of the plan to show clear
    /// of the sheet and of the screen's edges, so that the player never confirms a road that they cannot see.
    /// </summary>
    private void KeepPlanInView()
    {
        if (ModelView.RoadRootModelView?.CurSelectRoadDic is not { } plan || Sheet is null || _shownPlan.SetEquals(plan.Keys))
            return;

        _shownPlan.Clear();
        _shownPlan.UnionWith(plan.Keys);
        if (plan.Count == 0)
            return;

        var corners = new List<Vector3>();
        foreach (var tile in plan.Values)
            AddCorners(corners, tile.CoordPos.XCoord, tile.CoordPos.YCoord, 1, 1);
        if (ModelView.Site is { } site && site.Owner.IsAlive())
            AddCorners(corners, site.XCoord, site.YCoord, site.Width, site.Height);
        CameraHeightChangeController.Reveal(corners, FreeArea(Sheet));
    }

    /// <summary>The screen above the sheet, as it stands once it has fully opened, and below the HUD's top.</summary>
    private Rect FreeArea(UiRect sheet)
    {
        // The window's layer fills the screen and never scales, while the sheet grows a little as it opens.
        var layer = sheet.Owner.Parent!.Rect;
        var screen = layer.ScreenRect;
        var pixels = screen.Width / layer.LocalRect.Width;
        var sheetTop = layer.LocalToScreen(sheet.Owner.LocalPosition.AsVector2() + new Vector2(0, sheet.LocalRect.Max.Y)).Y;
        var (bottom, top) = (sheetTop + Clearance * pixels, screen.Max.Y - (TopCover + Clearance) * pixels);
        return Rect.Between(new Vector2(screen.X + Clearance * pixels, bottom), new Vector2(screen.Max.X - Clearance * pixels, top));
    }

    private static void AddCorners(List<Vector3> corners, int x, int z, int width, int depth)
    {
        foreach (var (across, along) in new[] { (0, 0), (width, 0), (0, depth), (width, depth) })
            corners.Add(CityView.GetWorldPosFromCityDataPos(x + across, z + along));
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
