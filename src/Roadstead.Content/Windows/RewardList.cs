/*
 * Builds a horizontal recycling list of reward tiles and returns the controller that fills it.
 * Build picks one of two tile templates, which both start from Item and are wrapped in a
 * RewardCellUI. The plain tile can be clicked, while the named one adds a name and an entrance
 * animation but has no click area.
 */
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>A row of reward tiles, as wide as its rewards.</summary>
public static class RewardList
{
    /// <summary>
    /// Room kept under a tile's picture for each line of text: 19 in a plain tile, 3 * 19 = 57 in a
    /// named one.
    /// </summary>
    private const float LineHeight = 19;

    /// <param name="cells">How many tiles show at once; more are scrolled.</param>
    /// <param name="named">Whether a tile says what it is, and springs into view.</param>
    public static RewardListScrollController Build(float size, int cells, Color tile, bool named = false)
    {
        // The same size serves as the length of a cell and as the size of the list, so a tile
        // stays in proportion when it changes.
        var list = new RewardListScrollController
        {
            ScrollDirection = BaseController.Direction.Horizontal,
            cellObject = named ? NamedCell(tile) : Cell(tile),
            defaultCellSize = size,
            spacing = Theme.Gap,
            FittedCells = cells,
        };
        Kit.RecyclingList(Orientation.Horizontal, null).Grow(0).Sized(size).Named("Rewards").With(list, new RewardListModelView());
        return list;
    }

    private static SceneObject Cell(Color tile)
    {
        var item = Item(TextStyle.Section with { Color = Theme.Ink, Weight = FontWeight.Bold });
        var icon = item._imgIcon.Fill(new Insets(Theme.Gap, Theme.Tight, Theme.Gap, LineHeight));
        var tell = Kit.ClickArea("Tell");
        return Kit.Shape(tile).Named("Reward").Containing(item._imgRareBg.Fill(), icon, item._txtNum.Pinned(Pin.Bottom, 0, 3), tell)
            .With(item, new RewardCellUI { CellUI = item, BtnTell = tell }).Owner;
    }

    /// <summary>
    /// Icon and rarity background share one layer, so that the animation moves them together and
    /// leaves the words still. It sets TxtItemName but no BtnTell, the reverse of Cell.
    /// </summary>
    private static SceneObject NamedCell(Color tile)
    {
        var item = Item(TextStyle.Title);
        var name = Kit.Text(TextStyle.Section).OneLine();
        var picture = Kit.Layer("Picture", item._imgRareBg.Fill(), item._imgIcon.Fill()).With(Flourish.Pop());
        var words = Kit.Column(item._txtNum.Centered(), name.Centered()).Spaced(0).Justified(Alignment.End).Fill(Theme.Gap);
        return Kit.Shape(tile).Named("Reward").Containing(picture.Fill(new Insets(Theme.Gap, Theme.Gap, Theme.Gap, 3 * LineHeight)), words)
            .With(item, new RewardCellUI { CellUI = item, TxtItemName = name }).Owner;
    }

    private static ItemCellUI Item(TextStyle count) =>
        new() { _imgRareBg = Kit.Icon(), _imgIcon = Kit.Icon(), _txtNum = Kit.Text(count).OneLine() };
}
