using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>One kind of speed-up item on offer.</summary>
public class BuildingSpeedUpItemModelView : ModelViewBase
{
    public int ItemCfgId { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Hears of a click, with the item's table id.</summary>
    public Action<int>? action { get; private set; }

    public void SetData(int itemCfgId, bool isSelected, Action<int>? onClick)
    {
        (ItemCfgId, action) = (itemCfgId, onClick);
        SetSelectState(isSelected);
    }

    public void SetSelectState(bool isSelected)
    {
        IsSelected = isSelected;
        SafePostDataChangeEvent();
    }
}
