/*
 * Builds two shop windows from the same shelf and the same kind of pack. DiamondShop hands its
 * view one pack as a template, together with the parent for the copies, whereas Payment places a
 * fixed row of packs at once. Pack serves both through its type parameter and fills the fields
 * that the cell types share. Both windows end with the notice about prices.
 */
using Roadstead.Client.PlatformServices;

namespace Roadstead.Content.Windows;

/// <summary>The diamond shop, and the plainer page with fixed slots.</summary>
public static class ShopWindows
{
    /// <summary>
    /// Also the number of slots in Payment, so its packs, Slot1 to Slot5, fill exactly one row.
    /// </summary>
    private const int Columns = 5;
    /// <summary>
    /// Height of a pack and of the shelf alike, so one row shows at a time.
    /// </summary>
    private const float PackHeight = 296;
    private const float PackPicture = 128;

    public static SceneObject DiamondShop()
    {
        // Made before the view, whose diamond panel is added to this shelf's object and uses its
        // content as parent.
        var packs = Shelf("UI_Shop_NoPacks").Named("Packs");
        var view = new DiamondShopView
        {
            TogGetDiamond = Kit.Tab("UI_Shop_Tab_Diamonds").Named("DiamondsTab"),
            TogGetDiamondCard = Kit.Tab("UI_Shop_Tab_Cards").Named("CardsTab"),
            PanelGetDiamond = packs.Owner.Add(
                new DiamondShopPanelGetDiamond { TsContentParent = packs.Content.Owner, ObjDiamondCell = Pack<DiamondShopCell>() }),
        };

        // Nothing sells diamond cards, so the shop leaves out their panel, and a single tab needs no strip.
        var window = Kit.Window(nameof(DiamondShopView), "UI_Shop_Title",
            Kit.Tabs(view.TogGetDiamond, view.TogGetDiamondCard).Hidden(), packs, FreeNotice("UI_Shop_Free"));
        view.BackBtn = window.Close;
        return window.Sized(Theme.WideWindow).ClosedByBackdrop().With(new DiamondShopModelView(), view);
    }

    public static SceneObject Payment()
    {
        // The collection expression runs the query once, so the view and the shelf hold the same
        // five cells. ItemList goes to Shelf as its whole params array; wrapped in another type it
        // would no longer fit there.
        var view =
            new PaymentView { ItemList = [.. Enumerable.Range(1, Columns).Select(slot => Pack<PaymentItem>().Named($"Slot{slot}"))] };
        var window = Kit.Window(nameof(PaymentView), "UI_Shop_Title", Shelf("UI_Shop_NoPacks", view.ItemList), FreeNotice("UI_Shop_Free"));
        view.BackBtn = window.Close;
        return window.Sized(Theme.WideWindow).ClosedByBackdrop().With(new PaymentModelView(), view);
    }

    /// <summary>Says that the prices are make-believe.</summary>
    internal static Box FreeNotice(string textId) =>
        Kit.CardRow(Kit.Icon(Glyphs.Info, Theme.Margin).Tinted(Theme.Good), Kit.Label(textId).Grow()).Tinted(Theme.GoodWash);

    private static ScrollView Shelf(string emptyTextId, params Component[] cells) =>
        Kit.GridList(Columns, PackHeight, emptyTextId, cells).Height(PackHeight).Grow(0);

    /// <summary>
    /// The new() constraint allows the cell to be created here, and ShopCellBase supplies the
    /// fields. The cell is added to its own card, so the component returned also leads to the
    /// finished tile.
    /// </summary>
    private static T Pack<T>() where T : ShopCellBase, new()
    {
        var cell = new T
        {
            TitleText = Kit.Text(TextStyle.Section).Named("Size").OneLine(),
            Icon = Kit.Icon(size: PackPicture),
            DiamondCountText = Kit.Text(TextStyle.Title).Named("Count"),
            DiamondExtraText = Kit.Text(TextStyle.HudSmall).Named("Bonus").OneLine(),
            ItemBtn = Kit.Button(null, ButtonStyle.Good).Named("Buy"),
        };
        // The price is the buy button's own label, so it can only be fetched once the initializer
        // has made the button.
        cell.PriceText = cell.ItemBtn.FirstLabel();
        var bonus = Kit.Tag(Theme.Info, Kit.Label("UI_Shop_Bonus", TextStyle.HudSmall).OneLine(), cell.DiamondExtraText);
        // The view gets the whole tag besides the number in it, so that a pack without a bonus can
        // drop the wording as well.
        cell.BonusTag = bonus.Owner;

        var amount = Kit.Amount(Kit.Icon("resource_diamond"), cell.DiamondCountText);
        var offer = Kit.Column(cell.TitleText, cell.Icon, amount, bonus).Spaced(Theme.Tight).Aligned(Alignment.Center).Grow();
        return Kit.Card(offer, cell.ItemBtn).Padded(12).Named("Pack").Owner.Add(cell);
    }
}
