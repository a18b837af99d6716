/*
 * Builds the two steps of choosing a building: a grid of categories, and a list of the kinds in
 * one category. Each window's view gets one ready-made cell in CellUI, which is not placed in the
 * window, together with the places or the list that cells belong in. Category and Kind create
 * those cells and fill their fields while laying out the controls; Kind leaves the costs to Needs,
 * which writes into the same cell. The cell must therefore exist before its layout starts.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>The way to a new building: the categories, and the kinds of one category.</summary>
public static class BuildMenuWindows
{
    private const int CostSlots = 4;
    private const float CategoryHeight = 132;
    private const float CategoryIcon = 64;
    /// <summary>
    /// Half of the 240 portrait, so 120. Changing PortraitSize changes this picture too.
    /// </summary>
    private const float KindPicture = BuildingDetailWindows.PortraitSize / 2;
    private const float BuildButtonWidth = 144;

    public static SceneObject Categories()
    {
        // The second argument of Range is a count, so this makes one place for each value from 1
        // up to and including MONEY. The place of a category is at its enum value minus one, a
        // rule that _CellPosArr passes on to the view.
        var places = Enumerable.Range(1, (int)BuildingClassify.MONEY).Select(_ => Kit.Column().Named("Place")).ToArray();

        // No building belongs to the garage's category.
        places[(int)BuildingClassify.GARAGE - 1].Hidden();

        var window = Kit.Window(nameof(BuildingClassifyView), "UI_BuildMenu_Title", Kit.Grid(3, CategoryHeight, places));
        var view = new BuildingClassifyView
        {
            _CellPosArr = [.. places.Select(place => place.Owner)],
            _btn = window.Close,
            CellUI = Category()
        };
        return window.ClosedByBackdrop().With(new WindowModelViewBase(), view);
    }

    public static SceneObject Kinds()
    {
        var view = new BuildingListView { CellUI = Kind() };
        var window = Kit.Window(nameof(BuildingListView), "UI_BuildMenu_Choose", view._scroll = Kit.List("UI_BuildMenu_Empty"));
        (view._btn, view._btnClose) = (window.Backdrop, window.Close);
        return window.Sized(Theme.WideWindow).With(new BuildingListModelView(), view);
    }

    private static BuildingClassifyCellUI Category()
    {
        var cell = new BuildingClassifyCellUI();
        // The label goes into _txtCount while the tag around it goes into _groupCount below, so
        // the whole badge can be shown or hidden and not just its number.
        var badge = Kit.Tag(Theme.Good, cell._txtCount = Kit.Text(TextStyle.Strong).OneLine().Tinted(Theme.Card).Named("Count"));
        var body = Kit.Column(cell._img = Kit.Icon(size: CategoryIcon), cell._txtName = Kit.Text(TextStyle.Heading).OneLine());
        cell._groupCount = badge.Pinned(Pin.TopRight, Theme.Gap).Owner;
        cell._btn = Kit.Clickable(body.Justified(Alignment.Center).Aligned(Alignment.Center))
            .Containing(badge).Grow().GuideTarget("").Named("Category").With(cell);
        return cell;
    }

    private static BuildingListCellUI Kind()
    {
        var cell = new BuildingListCellUI { EnoughColor = Theme.Good, ShortColor = Theme.Short };
        var portrait = Kit.Column(cell._img = Kit.Icon(size: KindPicture));
        cell._imgLock = Kit.Icon("glyph_lock").Tinted(Theme.Ink).Pinned(Pin.BottomRight, Theme.Tight);
        cell._btnImgBG = Kit.Clickable(portrait, ButtonStyle.OnPaper).Containing(cell._imgLock).Named("Picture");
        cell._groupCount = Kit.Tag(Theme.Well, cell._txtCount = Kit.Value().Named("Count")).Owner;

        // The result of this chain is not kept: With attaches the cell to the row, and the cell
        // returned below is the way to reach it.
        Kit.CardRow(
            cell._btnImgBG,
            Kit.Column(
                Kit.Row(cell._txtName = Kit.Text(TextStyle.Heading).OneLine(), cell._groupCount.Rect),
                cell._txtDescription = Kit.Text().Tinted(Theme.Muted),
                Needs(cell)).Spaced(Theme.Gap).Grow(),
            cell._btn = Kit.Button("UI_BuildMenu_Place", ButtonStyle.Main).Width(BuildButtonWidth).GuideTarget("").Named("BtnPlace"))
            .Padded(new Insets(Theme.Gap, Theme.Gap, Theme.Wide, Theme.Gap)).Spaced(Theme.Wide).Named("Kind").With(cell);
        return cell;
    }

    /// <summary>
    /// Fills the cost fields of the given cell and returns their layout for Kind to place. Gold,
    /// people and the error share the first line, the resources have the second, and each group's
    /// owner is stored so that it can be switched on its own.
    /// </summary>
    private static StackLayout Needs(BuildingListCellUI cell)
    {
        var gold = Kit.Row(Caption("UI_BuildMenu_Site"),
            Kit.Amount(ResourceIcon(ResourceType.Gold), cell._txtMoney = Kit.Value().Named("Gold")));
        var people = Kit.Row(
            Caption("UI_BuildMenu_People").Tinted(Theme.Short),
            Kit.Amount(ResourceIcon(ResourceType.Population), cell._txtPopulation = Kit.Value().Tinted(Theme.Short).Named("People")));
        // No field holds the icon or the amount of a slot, only the slot's owner in _groupRes. The
        // names "icon" and "txt" are what tells the two children apart, so keep them the same in
        // all slots.
        var slots = Enumerable.Range(0, CostSlots).Select(_ => Kit.Amount(Kit.Icon().Named("icon"), Kit.Value().Named("txt"))).ToArray();
        var resources = Kit.Row([Caption("UI_BuildMenu_Work"), .. slots]).Named("Resources");
        var error = cell._txtError = Kit.Text(TextStyle.Strong).OneLine().Tinted(Theme.Muted).Named("Error");

        // Holds the slots without the caption that precedes them in the row, so index 0 is the
        // first amount.
        cell._groupRes = [.. slots.Select(slot => slot.Owner)];
        (cell._groupConsum, cell._groupConsumPopulation) = (gold.Owner, people.Owner);
        (cell._groupResource, cell._groupError) = (resources.Owner, error.Owner);
        // Each amount stands beside the stock, which is too long for one line when all of them show.
        return Kit.Column(Kit.Row(gold, people, error).Spaced(Theme.Margin), resources).Spaced(Theme.Tight).Aligned(Alignment.Start);

        static Label Caption(string textId) => Kit.Label(textId, TextStyle.Caption).OneLine();

        static Picture ResourceIcon(ResourceType type) => Kit.Icon(GameUtil.GetResIconByType(type));
    }
}
