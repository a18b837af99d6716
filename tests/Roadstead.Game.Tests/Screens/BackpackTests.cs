/*
 * Plays through the backpack window: its rows of items, the details that unfold among them, its
 * tabs, and using items singly or in a batch. A town text such as "item 501 4" stocks the city,
 * Open launches it and opens the window, and Cell finds an item by its configuration number. The
 * details are a sibling of the rows, so their sibling index tells which row they stand below.
 * Results are read both from the screen and from the player's data.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Screens;

namespace Roadstead.Game.Tests.Screens;

public class BackpackTests
{
    /// <summary>
    /// A small wood item is worth 500 wood and a large one 8000; the stocks and excesses expected
    /// below follow from that.
    /// </summary>
    private const int SmallWood = 501, LargeWood = 503, SpeedUp = 1008;

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Fifteen_items_make_three_rows_and_the_details_unfold_below_the_chosen_one(string language)
    {
        // Fifteen kinds at seven to a row give 7, 7 and 1. Kind 101 has a count of 1500 to show
        // how a large number is shortened.
        int[] kinds = [SpeedUp, 1009, 1011, 101, 102, 103, 201, 202, 301, 401, SmallWood, 502, LargeWood, 601, 701];
        using var game = Open(string.Join("; ", kinds.Select(kind => $"item {kind} {(kind == 101 ? 1500 : 5)}")), language);
        Assert.Equal([7, 7, 1], RowLengths(game));
        Assert.Equal("1.5K", Cell(101)._txtNum.Text);

        game.Click(Cell(SpeedUp));
        // Index 1 puts the details right after the first row, which holds the speed-up; choosing
        // the small wood moves them to index 2, after the second row.
        Assert.Equal(1, game.Find("ItemInfoUI").SiblingIndex);
        Assert.False(game.IsShown("BtnUse"));
        game.Click(Cell(SmallWood));
        Assert.Equal(2, game.Find("ItemInfoUI").SiblingIndex);
        Assert.Single(game.FindAll("BackPackView/Highlight"));
        game.AssertLegible("BackPackView");
        game.Screenshot($"backpack-{language}");

        OpenBatch(game);
        game.AssertLegible("ItemBatchUseView");
        game.Screenshot($"backpack-batch-{language}");
        game.Click("BtnCancel");
        // A second click on the chosen item folds its details away.
        game.Click(Cell(SmallWood));
        Assert.False(game.IsShown("ItemInfoUI"));

        var full = game.Find("BackPackView/Panel").Rect.ScreenRect;
        game.Click("TabSpeedUps");
        Assert.Equal([3], RowLengths(game));

        // One row makes a short window, which keeps its top where it was.
        var oneRow = game.Find("BackPackView/Panel").Rect.ScreenRect;
        Assert.True(oneRow.Size.Y < full.Size.Y - 150, $"A window of one row is {oneRow.Size.Y} high.");
        Assert.Equal(full.Max.Y, oneRow.Max.Y, 0.5f);
        game.Click("TabOther");
        Assert.True(game.IsShown("BackPackView/Empty"));
    }

    [Fact]
    public void The_details_of_the_last_row_of_a_full_backpack_scroll_into_view()
    {
        // Seven resources with three sizes each make 21 kinds, and the speed-up makes 22: three
        // full rows and a fourth with one item, more than the other tests show.
        var kinds = Enumerable.Range(1, 7).SelectMany(resource => Enumerable.Range(resource * 100 + 1, 3)).Append(SpeedUp);
        using var game = Open(string.Join("; ", kinds.Select(kind => $"item {kind} 1")));
        game.Click(Cell(703));
        Assert.True(game.CanReach("BtnUse"));
    }

    [Fact]
    public void A_batch_within_the_limit_is_used_at_once_and_its_count_stays_between_one_and_all()
    {
        using var game = Open($"res 5 0; item {SmallWood} 4");
        game.Click(Cell(SmallWood));
        OpenBatch(game);
        game.Click("BtnReduceOne");
        Assert.Equal(("1/4", 0.25f), (game.TextOf("ItemBatchUseView/Count"), game.Find<Slider>("ItemBatchUseView/Slider").Fraction));
        // From 1, five clicks would give 6, but the count stops at 4, and one click back gives 3.
        // Had the surplus clicks been remembered, it would still stand at 4 or above. Three items
        // add 3 × 500 = 1500 wood and leave one.
        for (var click = 0; click < 5; click++)
            game.Click("BtnAddOne");
        game.Click("BtnReduceOne");

        // Choosing may take longer than the game's regular exchanges with the server.
        game.Skip(120);
        // Read after the skipped time, so that a change of the stock during it is not taken for a
        // result of the batch.
        var before = game.Player.PlayerDataResourceData.Wood;
        game.Click("BtnConfirm");
        game.Step();

        Assert.Equal(before + 1500, game.Player.PlayerDataResourceData.Wood);
        Assert.Equal(1, game.Player.PlayerDataItem.GetItemByCfgId(SmallWood)!.Count);
        Assert.False(game.IsShown("ItemBatchUseView"));
    }

    [Theory]
    [InlineData(1, "250")]
    [InlineData(5_000_000, "2,499,999,750")]
    public void A_use_over_the_limit_warns_with_the_excess_and_that_it_is_kept_and_can_be_cancelled(int count, string excess)
    {
        using var game = Open($"item {SmallWood} {count}");
        // The limit is known only once the city runs, so the stock is set here and not in the town
        // text. With room for 250 left, one item of 500 exceeds it by 250; 5,000,000 items make
        // 2,500,000,000 wood, more than an int holds, and exceed it by 2,499,999,750.
        game.Arrange($"res 5 {(long)game.Player.PlayerDataResourceProperty.Wood.ResourceUpperLimit - 250}");
        game.Click(Cell(SmallWood));
        OpenBatch(game);
        // Drags well to the right so that the slider ends at its maximum and the whole count is
        // chosen.
        game.Drag("ItemBatchUseView/Slider", new Vector2(400, 0));
        game.Click("BtnConfirm");

        Assert.Equal($"That is {excess} more than you can store. You keep it all, but nothing more of it is made until the stock is "
            + "back under the limit. Use it anyway?", game.WaitForBox());
        game.CancelBox();
        Assert.Equal(count, game.Player.PlayerDataItem.GetItemByCfgId(SmallWood)!.Count);
    }

    [Fact]
    public void Using_the_last_single_item_removes_it_and_folds_the_details()
    {
        using var game = Open($"res 5 0; item {LargeWood} 1");
        game.Click(Cell(LargeWood));
        // This item opens no batch window: the button leads to a box, and the item is used once
        // that is confirmed.
        game.Click("BtnUse");
        game.WaitForBox();
        game.ConfirmBox();
        game.Step();

        Assert.Equal(8000, game.Player.PlayerDataResourceData.Wood);
        Assert.DoesNotContain(Stage.FindAll<ItemCellUI>(), cell => cell.GetData()?.ItemCfgId == LargeWood);
        Assert.False(game.IsShown("ItemInfoUI"));
    }

    /// <summary>
    /// The language is saved before the launch so that the game starts in it. The caller owns the
    /// rig returned and must dispose it.
    /// </summary>
    private static GameRig Open(string city, string language = "en")
    {
        var game = GameRig.InCity(
            new GameOptions { City = city, BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language) });
        game.OpenWindow("BtnBackpack", "BackPackView");
        return game;
    }

    private static void OpenBatch(GameRig game) => game.OpenWindow("BtnUse", "ItemBatchUseView");

    /// <summary>
    /// Cells without an item are passed over. Single throws if the kind is absent or shown twice,
    /// so finding a cell is itself a check.
    /// </summary>
    private static ItemCellUI Cell(int kind) => Stage.FindAll<ItemCellUI>().Single(cell => cell.GetData()?.ItemCfgId == kind);

    private static int[] RowLengths(GameRig game) => [.. game.FindAll("ItemBarUI").Select(row => row.GetAllInChildren<ItemCellUI>().Count)];
}
