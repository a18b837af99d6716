/*
 * Lays out a popup with the running job's progress, a strip of items with a count slider, and two
 * buttons at the foot. Only the item template, the price text and two colours are handed to the
 * view directly. The other controls are known by their object names, so a changed name or level of
 * nesting breaks the lookup. Build therefore also renames parts of the finished frame before it
 * attaches model and view.
 */
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>The speed-up popup. Its view finds the controls by path, so rows are pinned in place instead of nested.</summary>
public static class SpeedUpWindow
{
    /// <summary>
    /// Window width less the margin on both sides; the two sizes below divide it up.
    /// </summary>
    private const float InnerWidth = Theme.NarrowWindow - 2 * Theme.Margin;
    /// <summary>
    /// Two buttons and the gap between them fill the inner width exactly.
    /// </summary>
    private const float HalfWidth = (InnerWidth - Theme.Wide) / 2;
    /// <summary>
    /// Four cells with three gaps between them fill the inner width, so four items show without
    /// scrolling.
    /// </summary>
    private const float CellSize = (InnerWidth - 3 * Theme.Gap) / 4;
    private const float ItemIconSize = 72;

    public static SceneObject Build()
    {
        var view = new BuildingSpeedUpView
        {
            ItemTemplate = Item(),
            NeedDiamondText = Kit.Value().Named("Price"),
            AffordableColor = Theme.Ink,
            UnaffordableColor = Theme.Short,
        };
        var price = Kit.Amount(Kit.Icon(GameUtil.GetResIconByType(ResourceType.Diamond), Theme.SmallIcon), view.NeedDiamondText);
        var finishNow = Kit.TwoLineButton(null, price);

        // The price keeps its own colour, which tells a shortfall, on the greyed button too.
        finishNow.Colors.RemoveAll(colors => colors.Target == view.NeedDiamondText);
        // Both actions are pinned to the corners, so the spacer, as tall as they are, keeps the
        // content above from running under them.
        var window = Kit.Window(nameof(BuildingSpeedUpView), null,
            Progress(),
            Choice(),
            Kit.Spacer().Height(Theme.TallButtonHeight),
            Action(finishNow, "UseDiamondBtn", Pin.BottomLeft),
            Action(Kit.Button(null, ButtonStyle.Main), "UseItemBtn", Pin.BottomRight));

        window.Panel.Named("background");
        // The header is reached as the parent of the title and is assumed to exist: a title
        // without a parent would throw here.
        window.Title.Named("PageTitleText").Owner.Parent!.Name = "bgtop";
        window.Body.Named("downbg");
        // The backdrop carries the name CloseButton, and the frame's own close button passes its
        // click on to it, so both close the window through one handler.
        window.Close.Clicked.Bind(window.Backdrop.Named("CloseButton").OnSubmit);
        return window.Sized(Theme.NarrowWindow).With(new BuildingSpeedUpModelView(), view);
    }

    private static StackLayout Progress() => Kit.Column(
        Kit.Text(TextStyle.Strong).OneLine().Named("BuidingQueueInfoText"),
        Kit.Value().Named("LeftTimeText").Pinned(Pin.TopRight, 0),
        Kit.Bar().Named("LeftTimeSlider")).Named("buildingInfo");

    /// <summary>
    /// The spacer holds open a line at the foot of the column, into which the minus button, the
    /// slider and the plus button are pinned. The slider's width is the inner width less a button
    /// and a gap on either side.
    /// </summary>
    private static StackLayout Choice()
    {
        var items = Kit.Strip(null).Height(CellSize).Grow(0);
        items.Content.Named("ItemContent");

        // The count starts at 1, but its share of the most is what the track shows, as in the backpack's.
        var count = Kit.Slider(wholeNumbers: true);
        // If at most 4 can be used, a count of 1 fills a quarter of the track; measured from 1 it
        // would look empty.
        count.TrackStart = 0;
        return Kit.Column(
            items,
            Kit.Column(Kit.Text(TextStyle.Title).Centered().Named("UseItemCountInfoText")).Named("SpeedInfoBg"),
            Kit.Text().Centered().Tinted(Theme.Muted).Named("SpeedInfoText"),
            Kit.Spacer().Height(Theme.Target),
            Kit.IconButton(Glyphs.Minus).Named("ReduceOneItemBtn").Pinned(Pin.BottomLeft, 0),
            count.Named("UseItemSlider")
                .Sized(InnerWidth - 2 * (Theme.Target + Theme.Wide), Theme.Target).Pinned(Pin.Bottom, 0),
            Kit.IconButton(Glyphs.Plus).Named("AddOneItemBtn").Pinned(Pin.BottomRight, 0)).Named("middleinfo");
    }

    /// <summary>
    /// The label's name follows from the button's: UseItemBtn gives UseItemBtnText. Renaming one
    /// renames both.
    /// </summary>
    private static Button Action(Button button, string name, Pin corner)
    {
        button.FirstLabel().Named(name + "Text");
        return button.Named(name).Sized(HalfWidth, Theme.TallButtonHeight).Pinned(corner, Theme.Margin);
    }

    /// <summary>
    /// Returns the model, which is attached to the outer row named Item; the button and the parts
    /// of its face lie below that row.
    /// </summary>
    private static BuildingSpeedUpItemModelView Item()
    {
        var count = Kit.Tag(Theme.Hud, Kit.Text(TextStyle.HudSmall).OneLine().Named("ItemCount")).Padded(7, 1).Pinned(Pin.BottomLeft, 6);
        var face = Kit.Row(Kit.Icon(size: ItemIconSize).Named("ItemPic"), count, Kit.Highlight(Theme.ButtonRadius).Named("SelectFlag"));
        var model = new BuildingSpeedUpItemModelView();
        Kit.Row(Kit.Clickable(face.Centered().Padded(Theme.Tight).Sized(CellSize)).Named("ItemButton"))
            .Named("Item").With(model, new BuildingSpeedUpItemView());
        return model;
    }
}
