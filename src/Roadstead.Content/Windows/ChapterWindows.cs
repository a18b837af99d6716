/*
 * Builds the chapter windows: the task list with its summary, one task row, the reward screen and
 * the introduction. Each method creates a view, assigns its fields while the controls are laid
 * out, and attaches it after its model view. Titles passed as null belong to windows whose title
 * label is handed to the view as a text field. Some fields are derived from controls made earlier,
 * such as the label inside a button, so those assignments must stay after the layout. Chest and
 * Progress are shared or split-off pieces of these layouts.
 */
using Roadstead.Client.Screens;

namespace Roadstead.Content.Windows;

/// <summary>The windows that lead through the story: a chapter's introduction, its tasks and its reward.</summary>
public static class ChapterWindows
{
    private const float SummaryWidth = 288;
    private const float RowHeight = 76;
    private const float ProgressWidth = 64;
    private const float ActionWidth = 112;
    /// <summary>
    /// Sets the size of the reward cells and also the width of their column in TaskRow, which is
    /// two cells and one gap: 2 * 60 plus Theme.Gap.
    /// </summary>
    private const float TaskRewardSize = 60;
    private const float ChapterRewardSize = 80;
    private const float GrantedRewardSize = 128;
    /// <summary>
    /// Also the size at which the clasp in Chest has its full width of Theme.Target; other chests
    /// scale it from here.
    /// </summary>
    private const float ChestSize = 128;

    /// <summary>The chest beside the task list, smaller than the one that celebrates, so that the column fits between the HUD's bars.</summary>
    private const float SummaryChestSize = 80;
    private static readonly Vector2 TownPicture = new(448, 280);

    public static SceneObject Tasks()
    {
        var view = new ChapterTaskView();
        var tasks = Kit.List("UI_Chapter_NoTasks").Named("Tasks");
        var prize = Kit.Well(
            Chest(SummaryChestSize),
            Kit.Label("UI_Chapter_Reward", TextStyle.Heading),
            view.LstReward = RewardList.Build(ChapterRewardSize, cells: 3, Theme.Card).Named("ChapterRewards"),
            view.TxtRewardRule = Kit.Label(ChapterTaskView.RuleText, TextStyle.Caption).Centered().Named("RewardRule"));
        var summary = Kit.Column(
            Kit.Section("UI_Chapter_Goal", view.TxtChapterDesc = Kit.Text(TextStyle.Heading)).Spaced(Theme.Tight),
            prize.Spaced(12).Padded(Theme.Wide).Grow(),
            view.BtnGetReward = Kit.Button(ChapterTaskView.ClaimText, ButtonStyle.Main).Height(Theme.TallButtonHeight).Named("BtnClaimChapter"));
        var window = Kit.Window(nameof(ChapterTaskView), null,
            Kit.Row(Kit.Card(tasks).Padded(Theme.Gap).Grow(), summary.Spaced(Theme.Wide).Width(SummaryWidth))
                .Spaced(Theme.Margin).Aligned(Alignment.Stretch).Grow());

        // Rows touch each other, as each one brings its own padding and a dividing line at its
        // foot.
        tasks.Content.Spaced(0);
        (view.TxtChapterProcess, view.BtnClose, view.ObjTaskContent) = (window.Title, window.Close, tasks.Content.Owner);
        // Looks up the label inside the claim button, so it has to follow the layout that creates
        // the button.
        view.TxtBtnGetReward = view.BtnGetReward.FirstLabel();
        return window.Sized(Theme.FullWindow).ClosedByBackdrop().With(new ChapterTaskModelView(), view);
    }

    public static SceneObject TaskRow()
    {
        // The button starts without a text; its label goes to the view as TxtBtnState further
        // down.
        var view = new ChapterTaskItemView { BtnGetReward = Kit.Button(null).Width(ActionWidth).Named("BtnTask") };
        // Covers the row behind its content and stays hidden until the view shows it as one of the
        // ClaimHighlights.
        var wash = Kit.Shape(Theme.ActionWash).Named("Claimable").Fill(new Insets(0, 3)).Hidden();
        // Fill first stretches the divider over the row, inset by 12 at the sides. The next
        // statement then lowers its top anchor to the bottom edge and sets the top offset to 1,
        // which leaves a line one unit high. In the opposite order Fill would undo this.
        var split = Kit.Divider().Fill(new Insets(12, 0));
        (split.Rect.AnchorMax, split.Rect.OffsetMax) = (new Vector2(1, 0), split.Rect.OffsetMax with { Y = 1 });
        // As wide as the button it stands next to, so the columns keep their places when one is
        // shown instead of the other. It starts hidden, so its pop plays when the view reveals it.
        var claimed = Kit.Tag(Theme.GoodWash,
                Kit.Icon(Glyphs.Check, Theme.SmallIcon).Tinted(Theme.Good),
                Kit.Label("UI_Chapter_Claimed", TextStyle.Strong).Tinted(Theme.Good).OneLine())
            .Sized(ActionWidth, 36).Named("Claimed").With(Flourish.Pop()).Hidden();
        var rewards = Kit.Row(view.RewardListScrollController = RewardList.Build(TaskRewardSize, cells: 2, Theme.Paper));

        var row = Kit.Row(
            wash,
            Kit.Column(view.TxtTaskTittle = Kit.Text(TextStyle.Heading).OneLine(), view.TxtTaskDesc = Kit.Text(TextStyle.Caption))
                .Spaced(2).Grow(),
            Progress(view),
            rewards.Centered().Width(2 * TaskRewardSize + Theme.Gap),
            view.BtnGetReward,
            claimed,
            split);

        (view.TxtBtnState, view.TsHasGotReward, view.TsSplit) = (view.BtnGetReward.FirstLabel(), claimed.Owner, split.Owner);
        // The two parts that mark a task as claimable, the wash and a second face in the main
        // style laid on the button, are kept together so the view can switch them as one.
        view.ClaimHighlights = [wash.Owner, Kit.SecondFace(view.BtnGetReward, ButtonStyle.Main).Owner];
        return row.Spaced(12).Padded(12, Theme.Gap).MinHeight(RowHeight).Named(nameof(ChapterTaskItemView))
            .With(new ChapterTaskItemModelView(), view).Owner;
    }

    public static SceneObject Reward()
    {
        var view = new ChapterTaskRewardView();
        var backdrop = Kit.Backdrop();
        // Starts hidden, and only its object is handed to the view, since the text is fixed.
        var last = Kit.Label("UI_Chapter_LastDone").Centered().Named("LastChapter").Hidden();
        view.ObjLastChapter = last.Owner;
        var panel = Kit.Sheet(
            Flourish.Celebration(Chest(ChestSize)),
            Kit.Label("UI_Chapter_Complete", TextStyle.Display).Centered(),
            Kit.Label("UI_Chapter_Received").Tinted(Theme.Muted).Centered(),
            Kit.Row(view.LstReward = RewardList.Build(GrantedRewardSize, cells: 4, Theme.Card, named: true)).Centered(),
            last,
            view.BtnClose = Kit.Button("UI_Chapter_Continue", ButtonStyle.Main).Named("BtnCollect"));

        // A click beside the panel does the same as the continue button. The binding needs
        // BtnClose, which is only assigned while the panel is built, so it can't move up.
        backdrop.Clicked.Bind(view.BtnClose.OnSubmit);
        return Kit.Layer(nameof(ChapterTaskRewardView), backdrop, panel.Width(Theme.MediumWindow).Pinned(Pin.Center))
            .With(new ChapterTaskRewardModelView(), view).Owner;
    }

    public static SceneObject Introduction()
    {
        var view = new ChapterTaskShowView();
        // The picture of chapter 1 fills the frame at first, and ImgChapter lets the view replace
        // it. The fixed size keeps the window's layout the same for other pictures.
        var window = Kit.Window(nameof(ChapterTaskShowView), null,
            Kit.Well(view.ImgChapter = Kit.Icon(ChapterTaskShowView.PictureName(1)).Sized(TownPicture.X, TownPicture.Y).Named("Picture"))
                .Tinted(Theme.GoodWash),
            view.TxtTittleName = Kit.Text(TextStyle.Display).Centered(),
            view.TxtDesc = Kit.Text().Centered(),
            view.BtnShowTask = Kit.Button("UI_Chapter_ShowTasks", ButtonStyle.Main).Named("BtnShowTask"));

        (view.TxtOrderName, view.BtnClose) = (window.Title, window.Close);
        return window.ClosedByBackdrop().With(new ChapterTaskShowModelView(), view);
    }

    /// <summary>
    /// The clasp keeps its proportion to the chest: at 128 it measures Theme.Target, and at 80 it
    /// measures 80 / 128, or 0.625, of that.
    /// </summary>
    private static Picture Chest(float size) =>
        Kit.Icon("pack_chest", size).Containing(Kit.Icon("resource_gold", Theme.Target * size / ChestSize).Named("Clasp").Pinned(Pin.Center));

    private static StackLayout Progress(ChapterTaskItemView view)
    {
        var count = Kit.Row(view.TxtTaskProcess = Kit.Value(), view.TxtTaskProcessTotal = Kit.Value().Tinted(Theme.Muted));
        view.BarTaskProcess = Kit.Bar(height: Theme.Gap);
        // The view gets the box that draws the filled part, besides the bar itself. The
        // exclamation mark only quiets the compiler, so Kit.Bar must supply a Fill or this line
        // throws.
        view.ImgBar = view.BarTaskProcess.Fill!.Owner.Require<Box>();
        return Kit.Column(count.Spaced(0).Centered(), view.BarTaskProcess).Spaced(Theme.Tight).Width(ProgressWidth).Named("Progress");
    }
}
