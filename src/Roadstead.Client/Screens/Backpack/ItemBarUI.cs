using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>One row of the backpack.</summary>
public class ItemBarUI : Component
{
    public ItemCellUI[] _itemCellUIArr = [];

    public static ItemBarUI? Create(SceneObject parent) => GameUtil.AddChildUI<ItemBarUI>(nameof(ItemBarUI), parent);

    /// <summary>Shows a cell for each item and hides the rest.</summary>
    public void SetData(int line, IReadOnlyList<ItemBaseInfo> dataArr)
    {
        foreach (var (index, cell) in _itemCellUIArr.Index())
        {
            var item = dataArr.ElementAtOrDefault(index);
            cell.Owner.SetActive(item is not null);
            cell.SetData(line, index, item);
        }
    }

    public ItemCellUI? getCellUI(int idx) => _itemCellUIArr.ElementAtOrDefault(idx);
}
