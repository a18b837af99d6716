/*
 * Checks the values that table rows derive from their raw fields: links to other rows, reward
 * lists, tile coordinates and compound texts. Tests that follow links install just the rows they
 * need and go through GdsManager; the others work on a bare row or text.
 */
using Roadstead.Client.Config;
using Tables;

namespace Roadstead.Client.Tests.Config;

public sealed class RowTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Chapters_lead_to_the_next_and_name_their_rewards()
    {
        TestTables.Install(
            new Chapter { Id = 1, NextId = 2, RewardId = 10 },
            new Chapter { Id = 2, RewardId = 99 },
            new Chapter { Id = 0 },
            new Reward { Id = 10, Type = 1, ItemID = { 101, 102 }, Num = { 5 } },
            new Item { Id = 101, Name = "Bread" });
        var first = GdsManager.Instance.GetGds<GdsChapter>().GetItemById(1)!;
        var last = first.GetNextChapter()!;

        // Item 102 has neither a row nor a count of its own, so it stays in the list with an empty
        // name and a count of 0.
        Assert.Equal([("Bread", 5), ("", 0)], first.GetRewards()!.Select(entry => (entry.GetName(), entry.Count)));
        Assert.Null(last.GetRewards());
        // NextId is 0 here, and it ends the chain even though a chapter with Id 0 is loaded.
        Assert.Null(last.GetNextChapter());
    }

    [Fact]
    public void A_resource_reward_is_never_mistaken_for_the_item_of_the_same_number()
    {
        TestTables.Install(new Reward { Id = 10, Type = 2, ItemID = { 7 }, Num = { 300 } }, new Item { Id = 7 });
        var gold = Assert.Single(new Tables.Task { RewardId = 10 }.GetRewards()!);

        Assert.Equal("UI_BuildingList_Resource7", gold.GetName());
        Assert.Equal(ResourceType.Gold, gold.GetResourceData()!.Type);
        Assert.Null(gold.GetItem());
    }

    /// <summary>
    /// The index is x * 10,000 + z: 12 and 30 give 120030. Spaces are trimmed and a third field is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("12;30", 120030)]
    [InlineData(" 7; 8;9", 70008)]
    public void A_resource_point_has_the_index_of_its_tile(string coord, int index) =>
        Assert.Equal(index, new ResourcePoint { Coord = coord }.Index);

    [Theory]
    [InlineData("12")]
    [InlineData("12;x")]
    public void A_bad_coordinate_fails_on_every_read(string coord)
    {
        var point = new ResourcePoint { Coord = coord };

        Assert.Throws<FormatException>(() => point.Coordinate);
        // The second read shows that a failed parse leaves no value behind that a later read would
        // return.
        Assert.Throws<FormatException>(() => point.Coordinate);
    }

    [Fact]
    public void Compound_texts_skip_entries_without_two_fields()
    {
        Assert.Empty(CompoundText.Pairs(""));
        // The third field of the first entry is dropped, while the lone 7 and the empty entry
        // after the last bar are skipped.
        Assert.Equal([(101, 3), (205, -1)], CompoundText.Pairs("101;3;9|7|205;-1|"));
    }
}
