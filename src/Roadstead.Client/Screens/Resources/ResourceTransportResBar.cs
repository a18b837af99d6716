using System.Globalization;
using Roadstead.Client.City;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>One resource of a delivery. The slider stands for what the building will hold afterwards.</summary>
public class ResourceTransportResBar : Component
{
    /// <summary>Stands for the lasting time while the building uses none of the resource.</summary>
    private const string NoTime = "--:--";

    public Picture ResourceIconImage = null!;
    public Slider ResourceSlider = null!;

    /// <summary>Scaled from its left edge to the share that the building holds already.</summary>
    public Picture CurResourceSlider = null!;

    public Label CanUseTimeText = null!;
    public Label CurResNumMaxCapacityTxt = null!;
    public Label CurSliderText = null!;

    private BuildingModelView _buildingModelView = null!;
    private ResourceType _curResourceType;
    private long _curResourceNum;
    private long _maxResourceNum;
    private long _maxSliderNum;
    private bool _isFirstEnter = true;

    public static event Action? OnSliderValueChange;

    /// <summary>The amount to carry.</summary>
    public long GetAddResourceNum { get; private set; }

    public static int getBuildingEffectType(ResourceType resource) => resource switch
    {
        ResourceType.Food => (int)BuildingEffectType.RestaurantFoodStorage,
        ResourceType.Water => (int)BuildingEffectType.RestaurantWaterStorage,
        ResourceType.Oil => (int)BuildingEffectType.OilPowerPlantStorage,
        _ => 0,
    };

    /// <summary>Takes over the present limits and draws them. Only the first call moves the slider, so the choice survives.</summary>
    public void SetData(BuildingModelView building, ResourceType resource)
    {
        var player = PlayerModel.PlayerData;
        (_buildingModelView, _curResourceType) = (building, resource);
        _curResourceNum = building.getBuildingInfoEntity().CarryResourceDict[resource].CurrencyCount;
        _maxResourceNum = ResourcePropertyManager.getConsumeStorageMax(player, building.BuildingTypeId, building.Level, resource);
        // What another vehicle is bringing already takes its room, or the store would end above its capacity.
        var room = _maxResourceNum - Coming(player, building.getBuildingInfoEntity().BuildingId, resource);
        _maxSliderNum = Math.Max(_curResourceNum, Math.Min(room, player.PlayerDataResourceData[resource] + _curResourceNum));
        ResourceSlider.Max = _maxResourceNum;
        ResourceIconImage.Sprite = GameUtil.GetResSpriteByType(resource);
        CurResourceSlider.Owner.LocalScale = new Vector3(Share.Of(_curResourceNum, _maxResourceNum), 1, 1);
        if (_isFirstEnter)
            FirstRefresh();
        else
            RefreshText((long)ResourceSlider.Value);
    }

    public void SetMaxValue() => Choose(_maxSliderNum);

    private static long Coming(PlayerData player, long buildingId, ResourceType resource) =>
        player.PlayerDataBuildQueueData.Queues
            .Where(queue => queue.operationType == BuildQueueOperationType.Transport && queue.bid == buildingId)
            .SelectMany(queue => queue.QueueResource)
            .Where(load => load.CurrencyType == resource)
            .Sum(load => load.CurrencyCount);

    protected override void OnEnable() => ResourceSlider.Changed.Add(OnResourceSliderChanged);

    protected override void OnDisable() => ResourceSlider.Changed.Remove(OnResourceSliderChanged);

    private void FirstRefresh()
    {
        _isFirstEnter = false;
        Choose(_curResourceNum);
    }

    private void OnResourceSliderChanged(float value) => Choose(Math.Clamp((long)value, _curResourceNum, _maxSliderNum));

    private void Choose(long sliderNum)
    {
        GetAddResourceNum = sliderNum - _curResourceNum;
        ResourceSlider.SetSilently(sliderNum);
        RefreshText(sliderNum);
        OnSliderValueChange?.Invoke();
    }

    private void RefreshText(long sliderNum)
    {
        // Foreseen as the town will step, since a restaurant serves more as the people that it draws grow.
        var seconds = ResourcePropertyManager.GetCarryResLastingSeconds(
            PlayerModel.PlayerData, _buildingModelView.getBuildingInfoEntity(), _curResourceType, sliderNum);
        CanUseTimeText.Text = seconds < int.MaxValue ? CommonUtils.SecondToString((int)seconds) : NoTime;
        CurResNumMaxCapacityTxt.Text = $"{sliderNum}/{_maxResourceNum}";
        CurSliderText.Text = sliderNum.ToString(CultureInfo.InvariantCulture);
    }
}
