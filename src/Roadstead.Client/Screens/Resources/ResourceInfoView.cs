/*
 * Draws the details of one resource and a list of hints for getting more of it. Refresh runs again
 * whenever the model view reports a change, which includes resource updates while it is enabled,
 * so each step must bear repeating. RefreshInfoText branches to ShowPeople for the population and
 * to ShowStock for the rest, and both fill the same labels. The hint cells are rebuilt only if
 * their ids differ. RefreshWorkEffectState then colours the efficiency by the same split.
 */
using System.Globalization;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Explains one resource: its figures, and where more of it comes from.</summary>
public class ResourceInfoView : Window<ResourceInfoModelView>
{
    private const int MinutesPerHour = 60;
    /// <summary>
    /// Efficiency is counted in hundredths of a percent: 9950 shares are 99.5%.
    /// </summary>
    private const int SharesPerPercent = 100;

    public Label TitleText = null!;
    public Label ResoureInfoText = null!;
    public Label ResourceCurCountText = null!;
    public Label ResourceStorageLbl = null!;
    public Label ResourceStorageText = null!;
    public Label ProductionSpeedLbl = null!;
    public Label ProductionSpeedText = null!;
    public Label ProductivityLbl = null!;
    public Label ProductivityText = null!;
    public Label ProtectCountLbl = null!;
    public Label ProtectCountText = null!;
    public Picture ResourceIcon = null!;
    public SceneObject GetResourceContentRoot = null!;
    public ResourceGotoModelView ResourceGotoItemTemplate = null!;
    public Button CloseButton = null!;
    public Button InfoButton = null!;
    public Button WorkEffectButton = null!;
    public SceneObject WorkPanelRoot = null!;
    public Button WorkPanelCloseButton = null!;
    public Label WorkInfoText = null!;
    public Picture WorkEffectStateImage = null!;
    public Color FullEfficiencyColor;
    public Color LowEfficiencyColor;
    public Color TextColor;

    /// <summary>
    /// The cells on show, in the order of the ids that they were made from;
    /// RefreshResourceContentList compares against it.
    /// </summary>
    private readonly List<ResourceGotoModelView> _resourceGotoItemList = [];

    /// <summary>
    /// Looked up on each read, so it follows both the chosen resource and the player's present
    /// data.
    /// </summary>
    private PlayerDataResourcePropertyInfo Info =>
        PlayerModel.PlayerData.PlayerDataResourceProperty.getPropertyInfo(ModelView.ResourceType);

    /// <summary>
    /// Net change per minute, negative when more people leave than come: 5 added and 8 lost give
    /// -3.
    /// </summary>
    private static double PeopleGrowth(PlayerDataResourcePropertyInfo info) => info.ResourceAddSpeed - info.ResourceSubSpeed;

    public override void Refresh(object? dataChangedInfos)
    {
        RefreshInfoText();
        RefreshResourceContentList();
        ResourceIcon.Sprite = GameUtil.GetResSpriteByType(ModelView.ResourceType, isBig: true);
        RefreshWorkEffectState();
    }

    /// <summary>
    /// The handlers are named methods, not lambdas, so that OnDisable can remove the same ones; a
    /// handler added here but not removed there would run twice per click after the window is
    /// enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        CloseButton.Clicked.Add(OnCloseButton);
        InfoButton.Clicked.Add(OnInfoButton);
        WorkEffectButton.Clicked.Add(OnWorkEffectButton);
        WorkPanelCloseButton.Clicked.Add(OnWorkPanelCloseButton);
    }

    protected override void OnDisable()
    {
        CloseButton.Clicked.Remove(OnCloseButton);
        InfoButton.Clicked.Remove(OnInfoButton);
        WorkEffectButton.Clicked.Remove(OnWorkEffectButton);
        WorkPanelCloseButton.Clicked.Remove(OnWorkPanelCloseButton);
    }

    private static string Count(double count) => GameUtil.ResourceCountToString(count);

    /// <summary>
    /// The data holds speeds per minute, so 2.5 becomes 150 before it is formatted and gets its
    /// "/h".
    /// </summary>
    private static string PerHour(double perMinute) => Count(perMinute * MinutesPerHour) + "/h";

    /// <summary>People are not made and stored as the other resources are, so they have a note of their own.</summary>
    private void OnInfoButton() => MessageBoxManager.Instance.Show(new MessageBoxInfo
    {
        Contents = LangUtil.GetString(
            ModelView.ResourceType == ResourceType.Population ? "UI_ResourceInfo_PeopleHelp" : "UI_ResourceInfo_Help"),
        ConfirmText = LangUtil.GetString("UI_Common_Confirm"),
    });

    /// <summary>
    /// The description from the table has to be written before the branch, because ShowStock and
    /// ShowPeople may replace it with a more telling one. Writing it last would wipe that out.
    /// </summary>
    private void RefreshInfoText()
    {
        var own = PlayerModel.PlayerData.PlayerDataResourceData[ModelView.ResourceType];
        TitleText.Text = LangUtil.GetString(ModelView.GdsResourceTypeMap.Name);
        ResoureInfoText.Text = LangUtil.GetString(ModelView.GdsResourceTypeMap.Descript);
        ResourceCurCountText.Text = own.ToString(CultureInfo.InvariantCulture);
        if (ModelView.ResourceType == ResourceType.Population)
            ShowPeople(own, Info);
        else
            ShowStock(own, Info);
    }

    private void ShowStock(long own, PlayerDataResourcePropertyInfo info)
    {
        ResourceStorageText.Text = $"{Count(own)}/{Count(info.ResourceUpperLimit)}";
        ProductionSpeedText.Text = PerHour(info.ResourceAddSpeed);
        // The cast and the whole-number division both round down, so 9950 shows as 99% here, and
        // full efficiency is not shown before it is reached.
        ProductivityText.Text = $"{(long)info.ResourceWorkEfficiency / SharesPerPercent}%";
        ProtectCountText.Text = info.ResourceProtectedUpperLimit.ToString(CultureInfo.InvariantCulture);

        // The figures show only what is made, so the description says what uses it.
        if (ModelView.ResourceType == ResourceType.Energy)
            ResoureInfoText.Text = LangUtil.GetString("Resource_Energy_Use", PerHour(info.ResourceSubSpeed));
    }

    /// <summary>
    /// The labels made for a stock are given other captions here: the storage line shows the people
    /// present, the speed line the free places, and the protection line the limit.
    /// </summary>
    private void ShowPeople(long own, PlayerDataResourcePropertyInfo info)
    {
        ResourceStorageLbl.Text = LangUtil.GetString("UI_Text_Population_Helth");
        ResourceStorageText.Text = Count(own);
        ProductionSpeedLbl.Text = LangUtil.GetString("UI_Text_Population_Stave");
        // Free places under the limit. With a limit of 100 and 120 people the difference is -20,
        // which is shown as 0.
        ProductionSpeedText.Text = Count(Math.Max(0, info.ResourceUpperLimit - own));
        ProductivityLbl.Text = LangUtil.GetString("UI_Text_Population_PopulationUp");
        ProductivityText.Text = PerHour(PeopleGrowth(info));
        // The table's description stays when the number is not falling, or when WhyPeopleLeave
        // finds no cause and returns null.
        if (PeopleGrowth(info) < 0 && WhyPeopleLeave() is { } cause)
            ResoureInfoText.Text = LangUtil.GetString(cause);
        ProtectCountLbl.Text = LangUtil.GetString("UI_Text_Population_Limit");
        ProtectCountText.Text = Count(info.ResourceUpperLimit);
        WorkEffectButton.Owner.SetActive(false);
    }

    /// <summary>Unchanged hints keep their cells: stocks change every few seconds, and a new cell would lose a click in progress.</summary>
    private void RefreshResourceContentList()
    {
        var ids = ModelView.ResourceGotoList;
        // Both the ids and their order must match. Two empty lists match as well, so a resource
        // without hints leaves here at once.
        if (ids.SequenceEqual(_resourceGotoItemList.Select(cell => cell.GotoId)))
            return;

        ClearResourceGotoItem();
        foreach (var id in ids)
        {
            var cell = Utility.AddChildAsLastSibling(ResourceGotoItemTemplate, GetResourceContentRoot);
            // This also gives the cell the GotoId that the next comparison reads.
            cell.SetData(id);
            _resourceGotoItemList.Add(cell);
        }
    }

    private void ClearResourceGotoItem()
    {
        // The cells are destroyed before the list forgets them, as the list is what this class
        // finds them by.
        _resourceGotoItemList.ForEach(cell => cell.Owner.Destroy());
        _resourceGotoItemList.Clear();
    }

    /// <summary>People leave whenever the restaurant does not feed them, which a new town cannot do yet.</summary>
    private static string? WhyPeopleLeave() =>
        PlayerModel.PlayerData.PlayerDataBuilding.GetBuildingsByTypeId(BuildingType.BT_BuffetRestaurant) switch
        {
            [] => "Resource_Population_NoRestaurant",
            [{ Level: 0 }, ..] => "Resource_Population_RestaurantUnbuilt",
            [var first, ..] when first.CarryResourceDict.Values.Any(carried => carried.CurrencyCount <= 0) => "Resource_Population_Unfed",
            _ => null,
        };

    /// <summary>
    /// People count as low only when their number falls, so a growth of exactly 0 keeps the normal
    /// colour. Other resources are low at anything under FullShare. The icon and the text share the
    /// low colour but have different normal ones.
    /// </summary>
    private void RefreshWorkEffectState()
    {
        var isLow = ModelView.ResourceType == ResourceType.Population
            ? PeopleGrowth(Info) < 0
            : Info.ResourceWorkEfficiency < PlayerDataResourcePropertyInfo.FullShare;
        WorkEffectStateImage.Color = isLow ? LowEfficiencyColor : FullEfficiencyColor;
        ProductivityText.Color = isLow ? LowEfficiencyColor : TextColor;
    }

    private void OnCloseButton() => Close();

    private void OnWorkEffectButton()
    {
        WorkPanelRoot.SetActive(true);
        // Up to two decimals are kept here, unlike the whole percent of ShowStock. The text is
        // written on opening only, so it does not follow later updates while the panel is open.
        WorkInfoText.Text = (Info.ResourceWorkEfficiency / SharesPerPercent).ToString("0.##", CultureInfo.InvariantCulture) + "%";
    }

    private void OnWorkPanelCloseButton() => WorkPanelRoot.SetActive(false);
}
