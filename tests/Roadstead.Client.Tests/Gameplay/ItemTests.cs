/*
 * Checks the backpack: using items, merging the server's stacks and listing tabs. xUnit builds a
 * new instance for each test, so each one starts with the same three stacks, and the handlers
 * write tips and changes to _heard in the order they arrive.
 */
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.Tests.Gameplay;

public sealed class ItemTests : CityTest
{
    private readonly List<string> _heard = [];

    public ItemTests()
    {
        AddItems(1, WoodPack, 4);
        AddItems(2, MinuteSaver, 1);
        AddItems(3, kind: 404, 1);
        // Subscribed after the stacks are added, so _heard starts empty.
        EventHelper.ShowFloatMsg += _heard.Add;
        EventHelper.ItemUpdate += () => _heard.Add("all");
        EventHelper.ItemUpdateWithInfo += item => _heard.Add($"{item.ItemId} x{item.Count}");
    }

    private static PlayerDataItem Items => Player.PlayerDataItem;

    [Fact]
    public void Resource_items_become_stock_and_an_empty_stack_leaves_the_backpack()
    {
        Assert.True(TryUse(1, 3));
        Assert.Equal(1500, Stocks.Wood);

        Assert.True(TryUse(1, 1));
        // A stack that keeps something is announced by itself; one that empties raises only the
        // general event.
        Assert.Equal(["1 x1", "all"], _heard);
        Assert.Equal([2, 3], Items.GetItemByCalssify(0, needSort: false).Select(item => item.ItemId));
    }

    [Theory]
    [InlineData(1, 0, "err_item_NumberInvalid")]
    [InlineData(1, 5, "err_item_ItemNotEnough")]
    [InlineData(9, 1, "err_item_ItemNotExist")]
    [InlineData(2, 1, "err_item_type_UnImplement")]
    [InlineData(3, 1, "err_item_type_UnImplement")]
    public void A_refused_use_says_why_and_consumes_nothing(long id, int count, string tip)
    {
        // The cases in order: none asked for, 5 out of 4, an id that is not held, and two kinds
        // that cannot be used this way.
        Assert.False(TryUse(id, count));

        Assert.Equal([tip], _heard);
        Assert.Equal([4, 1, 1], Items.ItemDataArr.Select(item => item.Count));
    }

    [Fact]
    public void Server_data_updates_stacks_in_place_and_removes_the_empty_ones()
    {
        var wood = Items.GetItemByCfgId(WoodPack)!;

        AddItems(1, WoodPack, 4);
        AddItems(1, WoodPack, 6);
        AddItems(2, MinuteSaver, 0);

        // An unchanged count raises only the general event, while a changed one raises its own
        // first.
        Assert.Equal(["all", "1 x6", "all", "all"], _heard);
        Assert.Equal(6, wood.Count);
        Assert.Null(Items.GetItemById(2));
    }

    [Fact]
    public void A_tab_lists_its_own_items_with_the_largest_sort_value_first()
    {
        Assert.Equal([2, 1, 3], Items.GetItemByCalssify(0, needSort: true).Select(item => item.ItemId));
        Assert.Equal([2], Items.GetItemByCalssify(2, needSort: true).Select(item => item.ItemId));
    }

    private static bool TryUse(long id, int count) => Try(new UseItemSyncEventData(new() { ItemId = id, Count = count }));
}
