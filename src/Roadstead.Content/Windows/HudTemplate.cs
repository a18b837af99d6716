/*
 * Builds the layer that lies over the city, with resources, queue and prompts at the top left,
 * gold and diamonds at the top right, the chapter tip at the bottom left and the main buttons at
 * the bottom right. Build assembles these groups, and each helper creates its own views and model
 * views, so a group can be changed without touching the others. Resource items, in the bar as well
 * as in the purse, all pass through StockButton, which joins a resource type to its button.
 * Several parts start hidden and are handed to their view to be shown.
 */
using Roadstead.Client.Screens;
using Roadstead.Content.Panels;

namespace Roadstead.Content.Windows;

/// <summary>What stays over the city. Each group keeps to a corner, so the HUD fits a window of any shape.</summary>
public static class HudTemplate
{
    private const float StockWidth = 62;
    private const float TruckSize = 32;
    private const float TipWidth = 328;
    private const float TipHeight = 76;

    /// <summary>
    /// The order here is the order in the bar, and each colour, written as red, green and blue,
    /// tints that resource's storage bar. Gold is missing because it stands in the purse.
    /// </summary>
    private static readonly (ResourceType Type, uint Color)[] Stocks =
    [
        (ResourceType.Food, 0xf2c14e),
        (ResourceType.Water, 0x63b4d6),
        (ResourceType.Oil, 0x9a82c4),
        (ResourceType.Energy, 0xffd84d),
        (ResourceType.Wood, 0xd9a066),
        (ResourceType.Iron, 0xb9c4d0),
        (ResourceType.Population, 0xf2a37f),
    ];

    public static SceneObject Build()
    {
        var view = new HomeMainView();
        var buttons = Kit.Row(
            view.BtnSetting = Kit.HudButton(Kit.Icon("glyph_settings"), "UI_Hud_Settings").Named("BtnSetting"),
            view.BtnBackpack = Kit.HudButton(Kit.Icon("glyph_backpack"), "UI_Hud_Backpack").Named("BtnBackpack"),
            view.BtnBuild = Kit.HudButton(Kit.Icon("glyph_build"), "UI_Hud_Build", isMain: true).Named("BtnBuild"))
            .With(new KeptClear());
        view.BtnBuild.GuideTarget(GuideNames.Build);

        return Kit.Layer(nameof(HomeMainView),
                Kit.Column(ResourceBar(), Kit.Row(QueueCounter(), Prompts())).Spaced(12).Pinned(Pin.TopLeft, Theme.Wide),
                Purse().Pinned(Pin.TopRight, Theme.Wide),
                ChapterTip(),
                buttons.Aligned(Alignment.End).Pinned(Pin.BottomRight, Theme.Wide))
            .With(new HomeMainModelView(), view).Owner;
    }

    private static Box ResourceBar()
    {
        // ToArray matters, as the items are used twice: once as children of the pill and once in
        // LstResourceItem. A lazy sequence would build a second set of buttons that the view would
        // update out of sight.
        var items = Stocks.Select(stock => Stock(stock.Type, Color.Hex(stock.Color))).ToArray();
        return Kit.Pill(items).Spaced(0).Padded(Theme.Tight, 2).Named("ResourceBar")
            .With(new KeptClear(), new ResourceGroupModelView(), new ResourceGroupView { LstResourceItem = [.. items] });
    }

    private static ResourceItemModelView Stock(ResourceType type, Color color)
    {
        var view = new ResourceItemView();
        // The figure stands above its storage bar in a column of fixed width, so a longer number
        // doesn't shift the neighbouring resources.
        var figures = Kit.Column(view.TxtValue = Kit.Text(TextStyle.Hud).OneLine(), view.BarStoragePercent = Kit.HudBar(color));
        return StockButton(type, view, Kit.Row(view.ImgResourceIcon = Kit.Icon(), figures.Spaced(2).Width(StockWidth)));
    }

    /// <summary>
    /// Makes a body clickable for one resource type and attaches both model and view to the button.
    /// The model is returned because it carries the type and still leads to the button's object,
    /// which the callers place in their pill.
    /// </summary>
    private static ResourceItemModelView StockButton(ResourceType type, ResourceItemView view, StackLayout body)
    {
        var model = new ResourceItemModelView { ResourceType = type };
        view.ClickButton = Kit.Clickable(body.Spaced(6).Padded(Theme.Gap, 0).Height(Theme.Target), ButtonStyle.OnInk)
            .Named(type.ToString()).With(model, view);
        return model;
    }

    private static Box Purse()
    {
        // The amounts of gold and diamonds belong to this group view. The gold button below gets a
        // new ResourceItemView with only its ClickButton set, so its text and bar fields stay
        // empty.
        var view = new GoldAndDiamondGroupView { TxtGold = Kit.Text(TextStyle.Hud), TxtDiamond = Kit.Text(TextStyle.Hud) };
        var plus = Kit.Column(Kit.Icon(Glyphs.Plus, Theme.SmallIcon)).Centered().Sized(32).Backed(Theme.Good, Theme.Gap);
        view.BtnAddDiamond = Kit.Clickable(Kit.Row(plus).Padded(6), ButtonStyle.OnInk).Named("BtnAddDiamond");
        return Kit.Pill(
                StockButton(ResourceType.Gold, new ResourceItemView(), Kit.Amount(Kit.Icon("resource_gold"), view.TxtGold)),
                Kit.Amount(Kit.Icon("resource_diamond"), view.TxtDiamond).Spaced(6).Named("Diamond"),
                view.BtnAddDiamond)
            .Padded(Theme.Tight, 2).Named("Purse").With(view, new KeptClear());
    }

    private static Button QueueCounter()
    {
        var view = new UiQueueStateView { TxtBuildQueState = Kit.Text(TextStyle.Hud).OneLine() };
        var body = Kit.Row(Kit.Icon("icon_truck", TruckSize), view.TxtBuildQueState).Padded(Theme.Wide, 0).Height(Theme.ButtonHeight);
        // With runs before the assignment, so the view is already attached when BtnBuildQueue gets
        // its value. The same expression then returns the button.
        return view.BtnBuildQueue = Kit.Clickable(body, ButtonStyle.Hud).Named("BtnBuildQueue").With(new UiQueueStateModelView(), view, new KeptClear());
    }

    private static StackLayout Prompts()
    {
        // The cell is built once and given to the view as ResourceCellView. It is not added to the
        // row, which therefore starts empty.
        var cell = new PromptResourceNotifyCellView();
        cell.Icon = Kit.Icon(size: Theme.LargeIcon).Named("Prompt").With(new PromptResourceNotifyCellModelView(), cell, new KeptClear());
        return Kit.Row().Named(nameof(PromptNotifyView))
            .With(new PromptNotifyModelView(), new PromptNotifyView { ResourceCellView = cell });
    }

    private static UiRect ChapterTip()
    {
        var view = new ChapterTaskHomeTipView();
        var texts = Kit.Column(
            view.TxtChapterProcess = Kit.Text(TextStyle.HudAccent).OneLine().Named("Progress"),
            view.TxtNextStep = Kit.Text(TextStyle.Hud).OneLine().Named("NextStep"));
        // Hidden at first; TsRewardWaiting lets the view show it, and it pulses for as long as it
        // is visible.
        var gift = Kit.Column(Kit.Icon("glyph_gift")).Centered().Sized(Theme.Target).Backed(Theme.Action, Theme.Round)
            .Named("RewardWaiting").With(Flourish.Pulse()).Hidden();
        // The width is a minimum, so a long next step can widen the tip, while the height is
        // fixed. The texts grow and so push the gift and the arrow to the right edge.
        var body = Kit.Row(texts.Spaced(Theme.Tight).Grow(), gift, Kit.Icon(Glyphs.Next, Theme.SmallIcon).Tinted(Theme.Mist))
            .Padded(new Insets(Theme.Wide, 0, Theme.Gap, 0)).MinWidth(TipWidth).Height(TipHeight);

        view.BtnShowChapterDetail = Kit.Clickable(body, ButtonStyle.Hud with { Text = null }).Named("BtnShowChapterDetail").With(new KeptClear());
        // Only the button is hidden, not the layer that carries the view. The view's own object
        // stays active and can bring the button back through TsTaskPanel.
        view.TsTaskPanel = view.BtnShowChapterDetail.GuideTarget(GuideNames.Tasks).Pinned(Pin.BottomLeft, Theme.Wide).Hidden().Owner;
        view.TsRewardWaiting = gift.Owner;
        return Kit.Layer(nameof(ChapterTaskHomeTipView), view.BtnShowChapterDetail).With(new ChapterTaskHomeTipModelView(), view);
    }
}
