/*
 * Builds the objects of the backpack window, a row of item cells, the details of one item and the
 * popup that asks for a count. Each method lays out controls, stores them in the fields of a view
 * component and attaches that view to the finished object; no clicks are bound here and no items
 * are filled in. ItemRow calls ItemCell once per column, and BackPackView.NUM_ITEMBAR sets both
 * the cells in a row and the width of the window. Backpack starts with an empty list, as rows and
 * details come from their own methods.
 */
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>The backpack with its rows and details, and the popup that asks how many to use.</summary>
public static class BackpackWindows
{
    private const float CellSize = 88;
    private const float ItemIconSize = 68;
    /// <summary>
    /// Each cell counts with one gap after it, so the gap behind the last cell is taken off again
    /// before both margins are added. Three cells, for example, would need 3 * 88 plus two gaps
    /// plus two margins.
    /// </summary>
    private const float Width = BackPackView.NUM_ITEMBAR * (CellSize + Theme.Gap) - Theme.Gap + 2 * Theme.Margin;

    /// <summary>Holds three rows and the details, and leaves the resources on the HUD in view.</summary>
    private const float MaxHeight = 560;

    /// <summary>Where the top of the window stays, so that it grows downwards as rows and details unfold.</summary>
    private static readonly float Top = (Theme.ReferenceSize.Y - MaxHeight) / 2;

    public static SceneObject Backpack()
    {
        // The tab strip and the view receive this same array, so a tab's position in it is its
        // index in _togglesArr as well. Reordering the tabs reorders both.
        UiToggle[] tabs =
        [
            Kit.Tab("UI_Bag_Tab_All", isOn: true).Named("TabAll"),
            Kit.Tab("UI_Bag_Tab_Resources").Named("TabResources"),
            Kit.Tab("UI_Bag_Tab_SpeedUps").Named("TabSpeedUps"),
            Kit.Tab("UI_Bag_Tab_Other").Named("TabOther"),
        ];
        var list = Kit.List("UI_Bag_Empty");
        var window = Kit.Window(nameof(BackPackView), "UI_Hud_Backpack", Kit.Tabs(tabs), list).Sized(Width).ClosedByBackdrop();
        // The panel hangs from a fixed top edge and takes its height from its content up to
        // MaxHeight. Top centres a panel of that full height, so a shorter one ends higher up and
        // its title doesn't move.
        window.Panel.Pinned(Pin.Top, 0, Top).Owner.Require<SizeToContent>().MaxSize = new Vector2(Width, MaxHeight);
        var view = new BackPackView { _txtTitle = window.Title, _btnBack = window.Close, _togglesArr = tabs, _scroll = list };
        return window.With(new WindowModelViewBase(), view);
    }

    public static SceneObject ItemRow()
    {
        // ToArray builds the cells once. The row and ItemBarUI must share the same instances, or
        // the component would fill cells that are not on screen.
        var cells = Enumerable.Range(0, BackPackView.NUM_ITEMBAR).Select(_ => ItemCell()).ToArray();
        return Kit.Row(cells).Named(nameof(ItemBarUI)).With(new ItemBarUI { _itemCellUIArr = cells }).Owner;
    }

    public static ItemCellUI ItemCell()
    {
        var cell = new ItemCellUI
        {
            _imgRareBg = Kit.Icon(size: CellSize).Named("Rarity").Fill(),
            _imgIcon = Kit.Icon(size: ItemIconSize),
            _txtNum = Kit.Text(TextStyle.HudSmall).OneLine().Named("Count"),
            _imgSelect = Kit.Highlight(Theme.ButtonRadius).Tinted(Theme.Ink).Hidden(),
        };
        // Clear at rest, this shape only takes colour through the StateColors added to the button
        // below, so it has to be the same object that sits in the body.
        var hover = Kit.Shape(Color.Clear, Theme.ButtonRadius).Named("Hover").Fill();
        var count = Kit.Tag(Theme.Hud, cell._txtNum).Padded(7, 1).Pinned(Pin.BottomLeft, 6);
        var body = Kit.Row(cell._imgRareBg, hover, cell._imgIcon, count, cell._imgSelect).Centered().Padded(Theme.Tight).Sized(CellSize);

        // The rarity hides the button's own face, so a veil over it shows the pointer instead.
        cell._btn = Kit.Clickable(body, ButtonStyle.OnPaper with { Text = null }).Named(nameof(ItemCellUI));
        cell._btn.Colors.Add(new StateColors(hover) { Hovered = Color.White with { A = 0.4f }, Pressed = Theme.Ink with { A = 0.1f } });
        // The cell joins the button's own object, so the component returned here also leads
        // callers to the whole clickable cell.
        return cell._btn.Owner.Add(cell);
    }

    public static SceneObject Details()
    {
        var view = new ItemInfoUI
        {
            _imgRareBg = new SceneObject("Rarity") { new UiRect() }.Add(new Picture()).Fill(),
            _txtName = Kit.Text(TextStyle.Heading).OneLine().Named("Name"),
            _txtDesc = Kit.Text(TextStyle.Caption).Tinted(Theme.Ink).Named("Description"),
            _btnUse = Kit.Button("UI_Button_Use", ButtonStyle.Main).Named("BtnUse"),
        };
        return Kit.Row(view._imgRareBg, Kit.Column(view._txtName, view._txtDesc).Spaced(Theme.Tight).Grow(), view._btnUse)
            .Spaced(Theme.Wide).Padded(20, Theme.Gap).MinHeight(CellSize).Named(nameof(ItemInfoUI)).With(view).Owner;
    }

    public static SceneObject BatchUse()
    {
        // The view exists before the window because the arguments below assign its fields while
        // the controls are being created. Here _btnBack is the backdrop and _btnClose the close
        // button, whereas in Backpack _btnBack is the close button.
        var view = new ItemBatchUseView();
        var window = Kit.Window(nameof(ItemBatchUseView), "UI_Bag_HowMany",
            view._txtContent = Kit.Text(TextStyle.Heading).Centered().Named("Question"),
            Kit.Card(
                view._txtSliderNum = Kit.Text(TextStyle.Title).Centered().Named("Count"),
                Kit.Row(
                    view._btnReduceOne = Kit.IconButton(Glyphs.Minus).Named("BtnReduceOne"),
                    view._slider = Kit.Slider(wholeNumbers: true).Grow(),
                    view._btnAddOne = Kit.IconButton(Glyphs.Plus).Named("BtnAddOne")).Spaced(Theme.Wide)),
            Kit.Actions(
                view._btnCancel = Kit.Button("UI_Button_Cancel").Named("BtnCancel"),
                view._btnConfirm = Kit.Button("UI_Button_Use", ButtonStyle.Main).Named("BtnConfirm")));
        (view._txtTitle, view._btnClose, view._btnBack) = (window.Title, window.Close, window.Backdrop);
        return window.Sized(Theme.NarrowWindow).With(new ItemBaseInfoModelView(), view);
    }
}
