using Roadstead.Client.City;

namespace Roadstead.Content.Panels;

/// <summary>The menu, the level badge, the bubble and the progress bar of a building.</summary>
public static class BuildingPanels
{
    private const float CellIcon = 56;
    private const float CellWidth = 84;
    private const float BubbleSize = 52;
    private const float TailSize = 20;
    private const float ProgressWidth = 104;

    /// <summary>The level board holds two digits of 14 units, and the arrow beside them is as tall.</summary>
    private const float BoardSize = 30, HintArrow = 18;

    /// <summary>A light green, which reads on the ink of the board as the good green of the interface does on paper.</summary>
    private static readonly Color BadgeArrow = Color.Hex(0x6fd08c);

    /// <summary>The menu hangs this far below the building's middle, which stays free for the click that closes it.</summary>
    private const float MenuDrop = 64;

    /// <summary>How far a bubble bobs up and down.</summary>
    private const float Bob = 3;

    public static SceneObject Menu()
    {
        var view = new BuildingPopUpView();
        var tail = Tail(Theme.Ink).Pinned(Pin.Top, TailSize / 2 + 1);
        tail.Owner.LocalScale = new Vector3(1, -1, 1);
        var menu = Kit.HudPanel(
            tail,
            view.BuildingNameText = Kit.Text(TextStyle.Hud).Named("Name").OneLine().Centered(),
            view.PopUpViewX1 = Cells(1),
            view.PopUpViewX2 = Cells(2),
            view.PopUpViewX3 = Cells(3),
            view.PopUpViewX4 = Cells(4));
        menu.Backed(Theme.Ink, Theme.WindowRadius).Padded(new Insets(12, 10, 12, Theme.Gap)).Pinned(Pin.Top, MenuDrop);
        menu.Popping().With(new KeepOnScreen { Tail = tail.Rect });
        return Anchored.Root(BuildingView.BuildingPopUpViewName, menu, new BuildingPopUpModelView(), view);
    }

    /// <summary>
    /// The level board with its upgrade arrow, drawn over the scenery and placed among the other marks as one piece, so that
    /// the arrow is never parted from its board. The board is round until the arrow widens it, and its left end stays on
    /// the corner whether the arrow shows or not. It is drawn with as few parts as it can: a city shows hundreds of them.
    /// </summary>
    public static SceneObject LevelBadge()
    {
        var view = new BuildingLevelView { LevelText = Kit.Text(TextStyle.HudSmall with { Weight = FontWeight.Bold }).Named("Text") };
        var hint = Kit.Icon(Glyphs.ArrowUp, HintArrow).Tinted(BadgeArrow).Named("LevelUp").Hidden();
        var board = Kit.Row(view.LevelText.OneLine().Centered(), hint).Spaced(0).Aligned(Alignment.Center).Justified(Alignment.Center)
            .Padded(new Insets(Theme.Tight, 0)).MinWidth(BoardSize).Height(BoardSize).Named("Level");
        board.Backed(Theme.Ink, Theme.Round).BlocksPointer = true;
        (view.Board, view.UpgradeHint) = (board.Owner, hint.Owner);
        board.Pinned(Pin.Left, -BoardSize / 2).With(new CityMark { Kind = MarkKind.Badge });
        return Anchored.Root(BuildingView.BuildingLevelViewName, board, view);
    }

    public static SceneObject Bubble()
    {
        var view = new BuildingBubbleView { IconImage = Kit.Icon(size: 38) };
        var style = ButtonStyle.Card with { Lip = null };
        view.ClickButton = Kit.Clickable(Kit.Row(view.IconImage).Centered().Padded(Theme.Tight).Sized(BubbleSize), style);
        view.ClickButton.Named("ClickButton").Backed(style.Face, Theme.WindowRadius).Fill().GuideTarget(GuideNames.Bubble);

        var bob = new MotionClip("Bob", 1.6f, loops: true).Pose<UiRect>("", (area, time) =>
            area.AnchoredPosition = new Vector2(0, Bob * MathF.Sin(time * MathF.Tau)));
        var bubble = Kit.Column(Kit.Shadow(6, Theme.WindowRadius), Tail(Theme.Card).Pinned(Pin.Bottom, 1 - TailSize / 2), view.ClickButton)
            .Named("Bubble").Sized(BubbleSize).Pinned(Pin.Bottom).Playing(bob);

        // The bob moves the bubble within a still place of its own, which is what takes its place among the marks.
        var place = Kit.Column(bubble).Named("Place").Sized(BubbleSize).Pinned(Pin.Bottom)
            .With(new CityMark { Kind = MarkKind.Bubble, Below = TailSize / 2 - 1 + Bob });
        return Anchored.Root(BuildingView.BuildingBubbleViewName, place, new BuildingBubbleModelView(), view);
    }

    public static SceneObject ProgressBar()
    {
        var view = new BuildingProgressBarView { TimeText = Kit.Text().Named("Time") };
        var row = Kit.Row(
            view.ProgressIcon = Kit.Icon(),
            view.ProgresSlider = Kit.CaptionedBar(view.TimeText).Width(ProgressWidth));
        row.Spaced(2).Blocking().Pinned(Pin.Top).With(new CityMark { Kind = MarkKind.Timer });
        return Anchored.Root(BuildingView.BuildingProgressBarViewName, row, new BuildingProgressBarModelView(), view);
    }

    private static Symbol Tail(Color color) => Kit.Icon(Glyphs.Tail, TailSize).Named("Tail").Tinted(color);

    private static BuildingPopUpChildView Cells(int count)
    {
        var layout = new BuildingPopUpChildView { CellButtonList = [.. Enumerable.Range(0, count).Select(_ => Cell())] };
        Kit.Row([.. layout.CellButtonList]).Spaced(Theme.Tight).Centered().Named($"PopUpViewX{count}").Hidden().With(layout);
        return layout;
    }

    private static Button Cell()
    {
        var body = Kit.Column(Kit.Icon(size: CellIcon), Kit.Text(TextStyle.HudSmall).OneLine());
        return Kit.Clickable(body.Spaced(2).Centered().Padded(Theme.Gap, 6).MinWidth(CellWidth), ButtonStyle.OnInk);
    }
}
