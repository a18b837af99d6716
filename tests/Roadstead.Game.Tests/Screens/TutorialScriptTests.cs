/*
 * Drives the tutorial's manager, step window and helper components directly, with conditions,
 * commands and objects made up for the test. Each test gets its own game from the field
 * initializer, because xUnit creates a new instance of the class for each case, and Dispose ends
 * it. The game keeps its tutorial but nobody starts it, so the manager begins at step 1. Tests
 * give it strings or components, let frames pass and check the current step, the clock or the
 * reported events.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Roadstead.Content;

namespace Roadstead.Game.Tests.Screens;

/// <summary>What rows and templates may do beyond the shipped tutorial.</summary>
public sealed class TutorialScriptTests : IDisposable
{
    private readonly GameRig _game = GameRig.InCity(new GameOptions { KeepsTutorial = true });

    /// <summary>
    /// Looks the manager up on each use, so a manager replaced by a restart would be noticed.
    /// </summary>
    private static ForceGuideManager Driver => ForceGuideManager.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Names and parameters are lists parted by semicolons and matched by position: in the second
    /// case BuildingLevel gets "101_GreatAndEqual_1". An unknown name does not spoil the result and
    /// an empty list holds, but a known condition with missing parameters fails, as "101_Great"
    /// does without its number.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("InCity;Unknown;BuildingLevel", "1;;101_GreatAndEqual_1", true)]
    [InlineData("InCity;InWorld", "1;1", false)]
    [InlineData("BuildingNum", "214_1_2", true)]
    [InlineData("BuildingNum", "214_9_2", false)]
    [InlineData("CheckUi;CheckUi", "BackPackView_0;HomeMainView_1", true)]
    [InlineData("BuildingLevel", "101_Great", false)]
    [InlineData("HaveHero;InCity", "", false)]
    public void Conditions_must_all_hold_and_malformed_ones_fail(string names, string parameters, bool holds) =>
        Assert.Equal(holds, Driver.CheckAble(names, parameters));

    [Fact]
    public void Ending_restarts_the_clock_and_a_pending_delay_revives_nothing()
    {
        // Three commands in one call: a delay that is no number and must only be logged, a valid
        // delay of 0.5 seconds, and one that stops the clock. The bad one must not keep the others
        // from running.
        Driver.DoFunc("DelayTime;DelayTime;TheWorld", "soon;0.5;0");
        Assert.Equal(0, Clock.Scale);
        Assert.True(_game.HasLogged("cannot run DelayTime"));

        Driver.EndGuide();
        // One second is past the pending 0.5, so a delay that survived EndGuide would have moved
        // the step on or opened the window by now.
        _game.Advance(1);

        Assert.Equal((1, 1), (Clock.Scale, Driver.GetCurrentGuide()!.Id));
        Assert.False(_game.IsShown(nameof(UiEnum.ForceGuideView)));
    }

    [Fact]
    public void A_finished_driver_is_not_replaced_by_one_that_would_start_again()
    {
        var driver = Driver;
        driver.DoNextGroup();

        // A new manager would begin at the first step and show the welcome again, so the restart
        // has to keep the very same object.
        _game.Restart();

        Assert.True(_game.HasLogged("新手引导结束:2"));
        Assert.Same(driver, Driver);
        Assert.False(_game.IsShown("Welcome"));
    }

    /// <summary>
    /// The slider starts at 0.5. None accepts a move to any place, even 0; NotMin accepts all but
    /// the minimum; MustMax needs the full 1, so 0.9 separates the last two.
    /// </summary>
    [Theory]
    [InlineData(DragType.None, 0, true)]
    [InlineData(DragType.NotMin, 0, false)]
    [InlineData(DragType.NotMin, 0.9f, true)]
    [InlineData(DragType.MustMax, 0.9f, false)]
    [InlineData(DragType.MustMax, 1, true)]
    public void A_marked_slider_counts_as_dragged_once_it_has_gone_far_enough(DragType rule, float to, bool counts)
    {
        var slider = new Slider();
        Stage.Add(new SceneObject("Slider") { new UiRect(), slider, new GuideSetSlide { Bar = slider, BarName = "Bar", Typ = rule } });
        // Set silently, so that the assignment further down is the change that the rule judges.
        slider.SetSilently(0.5f);
        _game.Step();

        slider.Value = to;

        Assert.Equal(counts, Driver.CheckDrag("Bar"));
    }

    [Fact]
    public void A_step_window_gives_its_extra_buttons_one_job_at_a_time_and_plays_a_named_presentation()
    {
        List<object> reports = [];
        ForceGuideView.OnCircleClickEvent += id => reports.Add(id);
        ForceGuideView.OnSearchTargetEvent += place => reports.Add(place);
        // Stores the place under the name that the second job uses; clicking then reports this
        // vector.
        Driver.SetModelV3("SearchTarget", Vector3.One);
        Driver.Advance();
        var window = _game.WaitFor(nameof(UiEnum.ForceGuideView)).Require<ForceGuideView>();
        var step = Driver.GetCurrentGuide();

        foreach (var job in new[] { "Circle_3", "SearchTarget" })
        {
            window.DoFunc("SetSuperClick", job);
            window.SuperBtnCircle.Clicked.Invoke();
            window.SuperBtnRect.Clicked.Invoke();
        }

        // Four clicks give three reports. A first job still attached after the second was set
        // would add another 3.
        Assert.Equal([3, 3, Vector3.One], reports);
        Assert.False(window.SuperBtnRect.Owner.IsActiveSelf);

        // The named presentation lasts one second: after 0.9 the step must still be the same, and
        // after 1.2 it must have changed.
        window.Anis.Add(new("Pause", window.Owner.Add(new SceneObject("Pause").Inactive()).Add(new GuideAniDelay { DelayTime = 1 })));
        window.DoFunc("PlayerAnimation", "Pause");
        _game.Advance(0.9);
        Assert.Same(step, Driver.GetCurrentGuide());
        _game.Advance(0.3);
        Assert.NotSame(step, Driver.GetCurrentGuide());
    }

    [Fact]
    public void Typed_texts_and_pages_advance_after_their_last_click()
    {
        var text = new GuideAniText { Btn = Kit.ClickArea("Text"), Txt = Kit.Text(), TextCodes = ["UI_Guide_Start"] };
        var pages = new GuideAniStep { Btn = Kit.ClickArea("Page"), Objs = [Kit.Text().Hidden().Owner, Kit.Text().Hidden().Owner] };
        Stage.Add(Kit.Canvas("Steps", 0, text.Btn, text.Txt, pages.Btn).With(text, pages).Owner);
        _game.Step(2);

        // The first click completes the typed text and turns to the second page; neither advances
        // the tutorial yet.
        text.Btn.Clicked.Invoke();
        pages.Btn.Clicked.Invoke();
        Assert.Equal(("Let's go", 1), (text.Txt.Text, Driver.GetCurrentGuide()!.Id));
        Assert.Equal([false, true], pages.Objs.Select(page => page.IsActiveSelf));

        // Nothing is left to show, so each of the two clicks advances one step: from the group's
        // first entry to the one at index 2.
        text.Btn.Clicked.Invoke();
        pages.Btn.Clicked.Invoke();
        Assert.Equal(GdsManager.Instance.GetGds<GdsGuide>().GetGroupListByGroupId(1)![2], Driver.GetCurrentGuide());
    }
}
