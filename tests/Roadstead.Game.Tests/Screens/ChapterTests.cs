/*
 * Follows the chapter story: finishing and claiming tasks, claiming the chapter, its reward
 * window, the next chapter's introduction and the end after chapter 6. OpenTasks starts a city and
 * enters through the chapter tip on the main screen, so it needs a town where that tip is shown.
 * In a town text, "chapter" picks the chapter, "tasks" finishes its tasks and "res 7" sets the
 * gold. Rows are named after chapter and task, as in "chapter_1_101". Settle follows a step that
 * opens a window, before the test reads it or clicks in it.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.Screens;

public class ChapterTests
{
    private const string Tasks = "ChapterTaskView";
    private const string Tip = "BtnShowChapterDetail";

    [Fact]
    public void A_finished_task_is_claimed_and_turns_grey()
    {
        // Placing the mill, even unfinished, completes the first of six tasks, hence "(1/6)" and
        // "Claim" on that row; the second task, finishing it, still says "Go". Claiming the first
        // adds 100 to the 50 gold.
        using var game = OpenTasks("build 201 20 21 0; res 7 50");
        Assert.Equal("Chapter 1:Breaking Ground(1/6)", game.TextOf($"{Tasks}/Title"));
        Assert.Equal(["Claim", "Go"], [game.TextOf("chapter_1_101/BtnTask"), game.TextOf("chapter_1_102/BtnTask")]);
        Assert.False(game.Find<Button>("BtnClaimChapter").Interactable);
        Assert.Equal(("Claim chapter reward", "Yours when every task is done."), (game.TextOf("BtnClaimChapter"), game.TextOf("RewardRule")));
        Assert.True(game.IsShown("RewardWaiting"));
        // A divider stands below a row but not below the last one, 106.
        Assert.True(game.IsShown("chapter_1_105/Divider") && !game.IsShown("chapter_1_106/Divider"));

        game.Click("chapter_1_101/BtnTask");
        game.WaitFor("chapter_1_101/Claimed");

        Assert.Equal("150", game.TextOf("Purse/Gold"));
        Assert.False(game.IsShown("chapter_1_101/BtnTask") || game.IsShown("chapter_1_101/Rewards") || game.IsShown("RewardWaiting"));
        Assert.Equal(ChapterTaskItemView.ClaimedColor, game.Find<ChapterTaskItemView>("chapter_1_101").TxtTaskDesc!.Color);
        Assert.Equal("Finish the Mill", game.TextOf("NextStep"));
    }

    [Fact]
    public void The_greyed_chapter_claim_says_that_tasks_are_left()
    {
        using var game = OpenTasks("res 7 50");

        // The button is not interactable now, yet a click on it must still be noticed and answered
        // with a tip.
        game.Click("BtnClaimChapter");

        Assert.Equal(LangUtil.GetString(ChapterTaskView.UnfinishedTip), game.TextOf("FloatTipText"));
    }

    /// <summary>
    /// An item is told with its count, name and use, a plain resource with its amount and name. The
    /// chapter gives several rewards, and the click lands on the first, the wood.
    /// </summary>
    [Theory]
    [InlineData("chapter_1_104/Rewards", "2 × 1-Minute Speed-up: Shortens construction by 1 minute. Use it on a building under construction.")]
    [InlineData("chapter_1_106/Rewards", "1 × 500 Wood: Adds wood to your stock. It keeps in the backpack until you need it.")]
    [InlineData("ChapterRewards", "300 Wood")]
    public void A_click_on_a_reward_tile_names_what_it_gives(string rewards, string tip)
    {
        using var game = OpenTasks("res 7 50");

        game.Click($"{rewards}/Reward/Tell");

        Assert.Equal(tip, game.TextOf("FloatTipText"));
    }

    [Fact]
    public void A_chapter_claim_shows_its_rewards_and_then_the_next_chapter()
    {
        using var game = OpenTasks("tasks");

        // Claiming closes the task window and opens the rewards; collecting them leads to the
        // introduction of chapter 2, and its button to the new tasks. The tip has already moved on
        // to "0/6" while the introduction is open.
        game.Click("BtnClaimChapter");
        Settle(game, "ChapterTaskRewardView");
        Assert.False(game.IsShown(Tasks));
        Assert.Equal(["300", "Wood", "400", "Gold", "20", "Diamonds"], game.ShownTexts("ChapterTaskRewardView/Rewards"));
        Assert.All(game.FindAll("ChapterTaskRewardView/Reward"), cell => Assert.Equal(cell.Rect.Size.X, cell.Rect.Size.Y));

        Assert.False(game.IsShown("ChapterTaskRewardView/LastChapter"));
        game.Click("BtnCollect");
        Settle(game, "ChapterTaskShowView");
        Assert.Contains("Water and Wood", game.ShownTexts("ChapterTaskShowView"));
        Assert.Equal("Chapter 2:Water and Wood(0/6)", game.TextOf($"{Tip}/Progress"));

        game.Click("BtnShowTask");
        game.WaitFor("chapter_2_201");
        Assert.False(game.IsShown("ChapterTaskShowView"));
    }

    [Fact]
    public void The_last_chapter_ends_the_story_and_takes_the_tip_away()
    {
        using var game = OpenTasks("chapter 6; tasks");

        game.Click("BtnClaimChapter");
        Settle(game, "ChapterTaskRewardView");
        Assert.True(game.IsShown("ChapterTaskRewardView/LastChapter"));
        game.Screenshot("ChapterTaskRewardViewLast-en");
        game.AssertLegible("ChapterTaskRewardView");
        game.Click("BtnCollect");
        // Leaves time for an introduction to appear, so that its absence below means something.
        game.Advance(0.5);

        Assert.False(game.IsShown("ChapterTaskShowView") || game.IsShown("ChapterTaskRewardView") || game.IsShown(Tip));
    }

    [Fact]
    public void The_last_chapter_opened_again_after_its_claim_says_that_its_reward_was_claimed()
    {
        // A developer's launch shows the current chapter's introduction, the last one's too.
        using var game = GameRig.InCity(new GameOptions { IsDevelopment = true, City = "chapter 6; tasks" });
        // After the last claim the tip is gone from the main screen, so the task window is reached
        // through the introduction instead.
        Settle(game, "ChapterTaskShowView");
        game.Click("BtnShowTask");
        Settle(game, Tasks);
        game.Click("BtnClaimChapter");
        Settle(game, "ChapterTaskRewardView");
        game.Click("BtnCollect");
        // Starting again shows that the claimed state is loaded with the player's progress and not
        // merely left over in the open window.
        game.Restart();

        Settle(game, "ChapterTaskShowView");
        game.Click("BtnShowTask");
        Settle(game, Tasks);
        game.Screenshot("ChapterTaskView-claimed-en");
        game.AssertLegible(Tasks);
        Assert.Equal(("Claimed", "You have claimed this reward.", false),
            (game.TextOf("BtnClaimChapter"), game.TextOf("RewardRule"), game.Find<Button>("BtnClaimChapter").Interactable));
        game.Click("BtnClaimChapter");
        Assert.Equal(game.TextOf("RewardRule"), game.TextOf("FloatTipText"));
    }

    /// <summary>
    /// In an empty town task 103 opens the list with the mill to place. With a mill at level 1,
    /// task 104 still asks for placing and opens the list, but 105 asks for an upgrade and moves
    /// the camera to the building. The camera must therefore stay where it was exactly when the
    /// list opens.
    /// </summary>
    [Theory]
    [InlineData("", 103, true)]
    [InlineData("build 201 20 21 1", 104, true)]
    [InlineData("build 201 20 21 1", 105, false)]
    public void Go_leads_to_the_list_of_a_building_to_place_or_to_the_one_to_upgrade(string city, int task, bool opensList)
    {
        using var game = OpenTasks(city);
        var camera = game.CameraPosition;

        game.Click($"chapter_1_{task}/BtnTask");
        game.Advance(1);

        Assert.False(game.IsShown(Tasks));
        Assert.Equal(opensList, game.IsShown($"BuildingListView/Kind_{(int)BuildingType.BT_Mill}"));
        Assert.Equal(opensList, camera == game.CameraPosition);
    }

    [Fact]
    public void A_chapter_replaced_behind_a_covered_window_and_a_hidden_hud_shows_when_they_return()
    {
        using var game = OpenTasks("");
        GameWindowManager.Instance.CloseWindow(UiEnum.HomeMainView);
        GameWindowManager.Instance.Open(UiEnum.ResourceInfoView, ResourceType.Food);
        Settle(game, "ResourceInfoView");

        // The chapter changes while the task window is covered and the main screen closed, so
        // neither can show it at once. Both must catch up on their return.
        game.Arrange("chapter 3");
        game.Click("ResourceInfoView/Close");
        GameWindowManager.Instance.Open(UiEnum.HomeMainView, null, WindowLayer.GameGui);
        game.Step(2);

        // Range takes a start and a count: tasks 301 to 305. Chapter 1 had six rows, so a row left
        // over from it would show up here.
        Assert.Equal(
            Enumerable.Range(301, 5).Select(task => $"chapter_3_{task}"),
            game.Find(Tasks).GetAllInChildren<ChapterTaskItemView>().Select(row => row.Owner.Name));
        Assert.Equal("Chapter 3:Lights On(0/5)", game.TextOf($"{Tip}/Progress"));
    }

    [Fact]
    public void A_missing_reward_is_an_empty_list()
    {
        using var game = OpenTasks("");

        // The chapter's tiles are already filled at this point, so null must clear them and not
        // just be ignored.
        game.Find<RewardListScrollController>("ChapterRewards").UpdateData(null);
        game.Step();

        Assert.Empty(game.ShownTexts("ChapterRewards"));
    }

    /// <summary>
    /// The caller owns the rig and must dispose it.
    /// </summary>
    internal static GameRig OpenTasks(string city)
    {
        var game = GameRig.InCity(city);
        game.Click(Tip);
        Settle(game, Tasks);
        return game;
    }

    /// <summary>
    /// Waits until the window is there and lets another 0.3 of game time pass before the test goes
    /// on with it.
    /// </summary>
    private static void Settle(GameRig game, string window)
    {
        game.WaitFor(window);
        game.Advance(0.3);
    }
}
