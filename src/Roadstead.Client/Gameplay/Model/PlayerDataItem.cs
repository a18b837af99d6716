using Roadstead.Client.Config;

namespace Roadstead.Client.Gameplay;

/// <summary>The backpack. A stack that the client has used up stays listed with a count of 0.</summary>
public sealed class PlayerDataItem
{
    private const int AllTabs = (int)ItemClassify.ALL;

    private readonly List<ItemBaseInfo> _items = [];

    public IReadOnlyList<ItemBaseInfo> ItemDataArr => _items;

    /// <summary>
    /// Merges the server's stacks by id: a stack with a count of 0 or less is gone. Held stacks change in place, so whoever shows
    /// one sees its new count.
    /// </summary>
    public void UpdateItemDataArr(IEnumerable<ItemBaseInfo> arr)
    {
        foreach (var incoming in arr)
        {
            var held = GetItemById(incoming.ItemId);
            if (incoming.Count <= 0)
            {
                if (held is not null)
                    _items.Remove(held);
            }
            else if (held is null)
            {
                _items.Add(incoming);
            }
            else if (!held.Equals(incoming))
            {
                held.Parse(incoming);
                EventHelper.ItemUpdateWithInfo?.Invoke(held);
            }
        }

        EventHelper.ItemUpdate?.Invoke();
    }

    public ItemBaseInfo? GetItemById(long id) => _items.Find(item => item.ItemId == id);

    public ItemBaseInfo? GetItemByCfgId(int cfgId) => _items.Find(item => item.ItemCfgId == cfgId);

    public List<ItemBaseInfo> GetItemByItemType(UseItemType type) => _items.FindAll(item => item.GetItemCfg()?.ItemType == (int)type);

    /// <summary>The stacks that a backpack tab shows (0: all of them), with the largest sort value first when sorted.</summary>
    public List<ItemBaseInfo> GetItemByCalssify(int classify, bool needSort)
    {
        var shown = _items.Where(item => item.Count > 0 && (classify == AllTabs || item.GetItemCfg()?.Classify == classify));
        return [.. needSort ? shown.OrderByDescending(item => item.GetItemCfg()?.Sort) : shown];
    }

    /// <summary>Takes items from a stack; false, with nothing taken, when it holds too few.</summary>
    public bool CostItem(long id, int useNum)
    {
        if (GetItemById(id) is not { } item || useNum < 0 || item.Count < useNum)
            return false;

        item.Count -= useNum;
        if (item.Count > 0)
            EventHelper.ItemUpdateWithInfo?.Invoke(item);
        else
            EventHelper.ItemUpdate?.Invoke();
        return true;
    }
}
