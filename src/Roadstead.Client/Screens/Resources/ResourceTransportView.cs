/*
 * Builds one slider bar for each resource that the target building carries, and sends the chosen
 * amounts with a vehicle. A bar raises OnSliderValueChange when its choice is set, and
 * RefreshButton then enables the transport button if Load has anything in it. Pressing that button
 * checks the stocks and opens the vehicle choice. The request itself is sent only when
 * ClickBuildingCarAction brings back an id, after which the window closes.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Lets the player choose how much a vehicle carries to a building that uses resources up, and then the vehicle.</summary>
public class ResourceTransportView : Window<ResourceTransportModelView>
{
    public const string NothingChosenTip = "UI_Transport_NothingChosen";

    public Label TitleText = null!;
    public Label DescriptionText = null!;
    public Button SetMaxButton = null!;
    public Button TransportButton = null!;
    public Button CloseButton = null!;
    public ResourceTransportResBar ResourceTransportBarTemplate = null!;
    public SceneObject RsourceTransportBarRoot = null!;
    public SceneObject GroupImgRestrant = null!;
    public SceneObject GroupImgOil = null!;

    /// <summary>
    /// One bar per resource, kept across redraws because the bar itself holds the player's choice.
    /// </summary>
    private readonly Dictionary<ResourceType, ResourceTransportResBar> _tempResourceTransportResBarLDic = [];

    /// <summary>What the sliders ask to be carried.</summary>
    private List<CurrencyBaseInfo> Load =>
    [
        .. _tempResourceTransportResBarLDic
            .Where(bar => bar.Value.GetAddResourceNum > 0)
            .Select(bar => new CurrencyBaseInfo { CurrencyType = bar.Key, CurrencyCount = bar.Value.GetAddResourceNum }),
    ];

    public override void Refresh(object? dataChangedInfos)
    {
        RefreshInfoText();
        RefreshRsourceTransportBar();
    }

    /// <summary>
    /// The owners are selected lazily from the dictionary, so it may be cleared only after
    /// DestroyAll has gone through them.
    /// </summary>
    public void ClearRsourceTransportBar()
    {
        Utility.DestroyAll(_tempResourceTransportResBarLDic.Values.Select(bar => bar.Owner));
        _tempResourceTransportResBarLDic.Clear();
    }

    /// <summary>
    /// The first two events are reached through their types, not through this window's own
    /// controls, so they can outlive it. Without the removal in OnDisable, a disabled window would
    /// still react to a picked vehicle and send a delivery.
    /// </summary>
    protected override void OnEnable()
    {
        EventHelper.ClickBuildingCarAction += OnClickBuildingCarAction;
        ResourceTransportResBar.OnSliderValueChange += RefreshButton;
        SetMaxButton.Clicked.Add(OnSetMaxButton);
        TransportButton.Clicked.Add(OnTransportButton);
        TransportButton.Refused.Add(OnTransportRefusedAfterRedraw);
        CloseButton.Clicked.Add(OnClose);
    }

    protected override void OnDisable()
    {
        EventHelper.ClickBuildingCarAction -= OnClickBuildingCarAction;
        ResourceTransportResBar.OnSliderValueChange -= RefreshButton;
        SetMaxButton.Clicked.Remove(OnSetMaxButton);
        TransportButton.Clicked.Remove(OnTransportButton);
        TransportButton.Refused.Remove(OnTransportRefusedAfterRedraw);
        CloseButton.Clicked.Remove(OnClose);
    }

    private void RefreshInfoText()
    {
        var building = ModelView.BuildingModelView;
        // There are just two pictures, so a building other than the restaurant gets the oil one.
        var isRestaurant = building.BuildingTypeId == (int)BuildingType.BT_BuffetRestaurant;
        TitleText.Text = building.BuildingName;
        DescriptionText.Text = LangUtil.GetString(building.GdsBuildingBasic.Descript);
        GroupImgRestrant.SetActive(isRestaurant);
        GroupImgOil.SetActive(!isRestaurant);
    }

    private void RefreshRsourceTransportBar()
    {
        foreach (var resource in ModelView.BuildingModelView.getBuildingInfoEntity().CarryResourceDict.Keys)
        {
            // A bar is made only for a resource not seen before. Making new ones on each update
            // would put the sliders back to their start and lose the choice.
            if (!_tempResourceTransportResBarLDic.TryGetValue(resource, out var bar))
            {
                bar = Utility.AddChildAsLastSibling(ResourceTransportBarTemplate, RsourceTransportBarRoot);
                bar.Owner.Name = resource.ToString();
                _tempResourceTransportResBarLDic[resource] = bar;
            }

            // Runs for old bars too, since stock, capacity and level may have changed since the
            // last redraw.
            bar.SetData(ModelView.BuildingModelView, resource);
        }
    }

    private void OnTransportRefusedAfterRedraw() => RefusalTip.AfterRedraw(TransportButton, RedrawAll, OnTransportRefused);

    /// <summary>
    /// Refresh alone may leave the button as it was: a bar raises OnSliderValueChange in its first
    /// SetData but not in later ones. Hence the explicit RefreshButton.
    /// </summary>
    private void RedrawAll()
    {
        Refresh(null);
        RefreshButton();
    }

    private static void OnTransportRefused() => RefusalTip.Show(NothingChosenTip);

    private void RefreshButton() => TransportButton.Interactable = Load.Count > 0;

    /// <summary>
    /// Each bar raises OnSliderValueChange in turn, so RefreshButton runs once per bar. It only
    /// reads the dictionary, which keeps this loop valid.
    /// </summary>
    private void OnSetMaxButton()
    {
        foreach (var bar in _tempResourceTransportResBarLDic.Values)
            bar.SetMaxValue();
    }

    private void OnTransportButton()
    {
        var stocks = PlayerModel.PlayerData.PlayerDataResourceData;
        // Finds the first resource of which the town has less than is to be carried. A load equal
        // to the stock passes: 100 of 100 may go.
        if (Load.Find(load => stocks[load.CurrencyType] < load.CurrencyCount) is { } lacking)
            MessageBoxManager.Instance.ShowFloatTip($"res {lacking.CurrencyType}，不足!");
        else
            BuildingCarView.OpenToPick();
    }

    private void OnClickBuildingCarAction(long bqid)
    {
        // Load is worked out from the sliders at this moment, so it has to be read before the
        // window closes.
        PlayerNetManager.NotifyTransportResource(ModelView.BuildingModelView.getBuildingInfoEntity().BuildingId, bqid, Load);
        Close();
    }

    private void OnClose() => Close();
}
