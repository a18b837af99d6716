/*
 * Plays the tutorial as a player would and checks that it can be followed, skipped, interrupted
 * and repeated. Started launches a game and Begin accepts the welcome; Follow then carries out the
 * current step and fails unless the step ends. Tests loop over Follow until the manager reports
 * that the tutorial is over or a wanted step is reached. Follow also checks the layout at each
 * step, with Union, Overlaps and ReadableWords supplying the screen areas. Manager and current
 * step are read anew from the singleton, so a test that compares steps must store the old one
 * first.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Roadstead.Content;
using Tables;

namespace Roadstead.Game.Tests.Screens;

public class TutorialTests
{
    private const string Window = nameof(UiEnum.ForceGuideView);

    private static ForceGuideManager Driver => ForceGuideManager.Instance;

    /// <summary>
    /// Requires that the manager has a step. The value changes as the tutorial advances, so keep a
    /// copy to compare with.
    /// </summary>
    private static Guide Current => Driver.GetCurrentGuide()!;

    /// <summary>
    /// The cases pair languages with narrow, wide and large screens, since both text length and
    /// shape of the screen decide whether the words fit.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("en", 1024, 768)]
    [InlineData("zh-Hans", 1100, 800)]
    [InlineData("zh-Fan", 2560, 1080)]
    [InlineData("en", 2560, 1440)]
    public void A_new_player_who_follows_the_hand_gets_a_mill_on_a_road_and_is_not_taught_again(string language, int width, int height)
    {
        using var game = GameRig.InCity(new GameOptions
        {
            KeepsTutorial = true,
            Size = (width, height),
            BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language),
        });
        game.AssertLegible("Welcome");
        game.Screenshot($"tutorial-welcome-{language}");

        Begin(game);
        // Cannot hang on one step: Follow fails the test if the step is still current after its
        // action.
        while (Driver.GetGuideStart())
        {
            game.AssertLegible(Window);
            game.Screenshot($"tutorial-{Current.Id:00}-{language}-{width}x{height}");
            Follow(game);
        }

        Assert.True(game.Building(BuildingType.BT_Mill).IsAroundRoad);
        Assert.False(game.IsShown(Window));
        Assert.True(game.IsShown("BuildingUpgradeView/BtnUp"), "The click on the hammer that the hand pointed at did not open the site.");

        // A finished tutorial must also be remembered by a new session, not just by the running
        // manager.
        game.Relaunch();
        game.WaitForCity();
        Assert.False(game.IsShown("Welcome") || Driver.GetGuideStart());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_mill_dragged_low_on_the_screen_shows_clear_of_the_words_and_of_the_road_panel_while_its_road_is_planned(
        int width, int height)
    {
        using var game = GameRig.InCity(new GameOptions { KeepsTutorial = true, Size = (width, height) });
        Begin(game);
        // Stops before the step is carried out, so the bubble is still there to be dragged.
        while (Current.ClickBtnName != GuideNames.Bubble)
            Follow(game);

        // Over the spotlit bubble the map can still be dragged, and the player brings the mill down to the road panel's height.
        var bubble = Driver.GetBtnRectTransform(GuideNames.Bubble)!.ScreenRect.Center;
        // Screen heights count from the bottom, so 15 % of the height is low: 108 on a screen of
        // 720. The horizontal position is kept.
        game.DragBetween(bubble, new Vector2(bubble.X, height * 0.15f));
        var mill = game.Building(BuildingType.BT_Mill);
        Assert.True(game.Outline(mill).Max.Y < height / 3f, "The drag left the mill high.");
        // Clicking the bubble opens the road panel, whose planned tiles are examined next.
        Follow(game);
        game.Advance(1);

        var plan = game.RoadGrid.CurSelectRoadDic.Values.Select(tile => tile.CoordPos)
            .Select(tile => ($"the planned tile at {tile}", game.GroundOnScreen(tile.XCoord, tile.YCoord)));
        var words = game.Find("ContentBox").Rect.ScreenRect;
        // The portrait counts as part of the words, since it covers the map just as they do. It is
        // not shown at all times.
        if (game.IsShown("ContentBox/Portrait"))
            words = Union(words, game.Find("ContentBox/Portrait").Rect.ScreenRect);
        foreach (var (what, area) in plan.Prepend(("the mill", game.Outline(mill))))
        {
            Assert.False(Overlaps(area, game.Find("RoadBuildView/Panel").Rect.ScreenRect), $"The road panel hides {what}.");
            Assert.False(Overlaps(area, words), $"The words hide {what}.");
            // Cutting an area to the screen leaves it unchanged only if it lies wholly inside.
            Assert.True(new Rect(Vector2.Zero, Display.Size).Intersect(area) == area, $"{what} is off the screen.");
        }
    }

    /// <summary>The dimming is drawn on whole pixels; a spotlight that is not would show a thin line along its edges.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1100, 800)]
    public void The_spotlight_meets_the_dimming_around_it_on_whole_pixels(int width, int height)
    {
        using var game = GameRig.InCity(new GameOptions { KeepsTutorial = true, Size = (width, height) });
        Begin(game);
        var lit = 0;
        while (Driver.GetGuideStart())
        {
            game.Advance(0.5);
            // A step without a target has no lit hole, or one of size zero, and is passed over
            // here.
            if (game.FindAll($"{Window}/BlackHole/Center").FirstOrDefault() is { } hole && hole.Rect.Size != Vector2.Zero)
            {
                var edges = hole.Rect.ScreenRect;
                Assert.True(IsOnPixels(edges.Min) && IsOnPixels(edges.Max), $"Step {Current.Id} lights {edges}, between pixels.");
                lit++;
            }

            Follow(game);
        }

        // Guards against a test that passes because no spotlight was ever measured.
        Assert.True(lit > 0, "No step lit its target.");

        // Allows for rounding in the layout: 100.005 counts as whole, 100.5 does not. Both corners
        // are tested, which covers all four edges.
        static bool IsOnPixels(Vector2 point) =>
            Math.Abs(point.X - MathF.Round(point.X)) < 0.01f && Math.Abs(point.Y - MathF.Round(point.Y)) < 0.01f;
    }

    [Fact]
    public void Skipping_at_any_step_hands_the_game_back()
    {
        // Each round starts a new game and skips after one more step than the round before: after
        // 0, 1, 2 and so on. The test ends when following that many steps has finished the
        // tutorial, so no step count is written down.
        for (var followed = 0; ; followed++)
        {
            using var game = Started();
            for (var step = 0; step < followed; step++)
                Follow(game);
            if (!Driver.GetGuideStart())
                return;

            game.Click("SkipBtn");
            game.Advance(0.2);
            game.Click("SkipSure");
            // Waits longer than the manager's patience, so that anything it might still do on its
            // own after the skip has happened.
            game.Advance(GuideDirector.PatienceSeconds + 1);

            Assert.False(game.IsShown(Window) || Driver.GetGuideStart());
            // Depending on the step, a window or a question may be open. Reaching one of these
            // buttons shows that no invisible cover is left over the game.
            Assert.True(game.CanReach("BtnBuild") || game.CanReach("Close") || game.CanReach("NoButton"));
        }
    }

    [Fact]
    public void Stray_clicks_and_a_withdrawn_skip_leave_the_step_as_it_is()
    {
        using var game = Started();
        // The camera is stored too, because a drag or scroll that got through the cover would move
        // it without changing the step.
        var (step, camera) = (Current, game.CameraPosition);

        game.DragBetween(new Vector2(400, 400), new Vector2(700, 500));
        game.ScrollAt(new Vector2(400, 400), 3);
        game.Click("SkipBtn");
        game.Advance(0.2);
        game.AssertLegible("SkipQuestion");
        game.Screenshot("tutorial-skip-en");
        game.Click("SkipCancel");
        // A step left alone for longer than the patience must stay as well, since its target is
        // still there.
        game.Advance(GuideDirector.PatienceSeconds + 1);

        Assert.Equal((step, camera), (Current, game.CameraPosition));
        // The cover still blocks other buttons while the step's own target can be clicked.
        Assert.False(game.CanReach("BtnSetting"));
        Assert.True(game.CanReach("BtnBuild"));
    }

    [Fact]
    public void A_restart_that_takes_the_target_away_does_not_strand_the_player_and_a_double_click_is_one_step()
    {
        using var game = Started();
        Follow(game);

        // The restart takes away the target of the step after the first one followed.
        game.Restart();
        // The manager has to leave the stranded step on its own. The wait ends at a step that a
        // click anywhere ends, or at the look-around step.
        game.WaitUntil(() => Current.ClickType == (int)GuideBtnType.AnyWhere || Current.StartFuncParam == "Look");
        // Looking around does not end with a click, so it is carried out first to reach a step
        // that does.
        if (Current.StartFuncParam == "Look")
            Follow(game);
        game.Step();
        var id = Current.Id;
        // The two clicks are three frames apart. If both counted, the number would rise by two.
        game.ClickAt(Display.Size / 2);
        game.Step(3);
        game.ClickAt(Display.Size / 2);

        Assert.Equal(id + 1, Current.Id);
    }

    [Fact]
    public void Only_a_player_who_has_built_nothing_is_welcomed_again()
    {
        using var game = GameRig.InCity(new GameOptions { KeepsTutorial = true });
        game.Click("SkipTutorial");
        game.Relaunch();
        game.WaitForCity();

        // Clicking the button again works only if the welcome came back, so this line also checks
        // that skipping without building is not remembered as the end.
        game.Click("SkipTutorial");
        // A single building is enough to count as having begun, and the next launch must not show
        // the welcome.
        game.PlaceBuilding(BuildingType.BT_Granary);
        game.Relaunch();
        game.WaitForCity();

        Assert.False(game.IsShown("Welcome"));
    }

    [Theory]
    [InlineData("followed to the end")]
    [InlineData("outgrown")]
    public void A_new_game_is_taught_at_once_after_a_town_that_was_taught_no_more(string lastTown)
    {
        using var game = GameRig.InCity(new GameOptions { KeepsTutorial = true });
        // An outgrown town never followed a step: its buildings alone keep the welcome away after
        // the relaunch.
        if (lastTown == "outgrown")
        {
            game.Click("SkipTutorial");
            game.Arrange("build 214 20 26; build 214 22 26");
            game.Relaunch();
            game.WaitForCity();
            Assert.False(game.IsShown("Welcome"));
        }
        else
        {
            Begin(game);
            while (Driver.GetGuideStart())
                Follow(game);
        }

        // Both ways must lead to a manager that is switched off; otherwise the new game would not
        // test that it is switched on again.
        Assert.False(Driver.Enabled);
        // The account is bound before the new game is asked for and confirmed, and the restart has
        // to finish before the welcome is looked for.
        game.BindNewAccount(PlatformType.SocialNetwork);
        game.Click("NewGameButton");
        game.ConfirmBox();
        game.WaitForRestart();
        game.AssertLegible("Welcome");
        game.Screenshot($"tutorial-new-game-{lastTown.Replace(' ', '-')}");

        Begin(game);
        Assert.Equal(2, Current.Id);
        // One more step shows that teaching goes on, and that the manager did not merely display
        // its first window.
        Follow(game);
        Assert.True(game.IsShown(Window));
    }

    [Fact]
    public void The_look_around_step_lets_the_camera_move_and_ends_once_the_player_has_dragged_and_zoomed()
    {
        using var game = Started();
        while (Current.StartFuncParam != "Look")
            Follow(game);
        var (step, camera) = (Current, game.CameraPosition);

        // The usual click on the words must not end this step.
        game.ClickAt(game.Find("ContentBox").Rect.ScreenRect.Center);
        game.Advance(1);
        game.DragBetween(Display.Size * 0.4f, Display.Size * 0.6f);
        game.Advance(1);
        Assert.Same(step, Current);
        // The drag moves the camera over the ground but keeps its height. It is only half of what
        // is asked, so the step stays.
        Assert.Equal(camera.Y, game.CameraPosition.Y, 3);
        Assert.True(Vector2.Distance(new(camera.X, camera.Z), new(game.CameraPosition.X, game.CameraPosition.Z)) > 1);

        // Scrolling by -1 moves the camera up. With drag and zoom both done, the step ends and the
        // next one shows the window.
        game.ScrollAt(Display.Size / 2, -1);
        game.Advance(1);
        Assert.True(game.CameraPosition.Y > camera.Y);
        Assert.NotSame(step, Current);
        Assert.True(game.IsShown(Window));
    }

    [Theory]
    [InlineData("greyed")]
    [InlineData("hidden in its open window")]
    [InlineData("in a window that closed")]
    public void A_step_waits_for_a_target_that_may_come_back_and_passes_over_one_that_cannot(string how)
    {
        using var game = Started();
        // Leads to a step whose target can be taken away.
        Follow(game);
        var step = Current;
        var target = Driver.GetBtnRectTransform(step.ClickBtnName)!.Owner;
        // Choosing the case also takes the target away at once: Grey and Hide change it and return
        // the action that undoes the change. A window that closes has nothing to undo.
        Action restore = how switch
        {
            "greyed" => Grey(target.Require<Button>()),
            "hidden in its open window" => Hide(target),
            _ => Nothing,
        };
        if (how == "in a window that closed")
            WinManager.InstanceWin.CloseAllWindowAndPopup();

        // Three times the patience, so a manager that only counted time would have passed over the
        // target in all three cases.
        game.Advance(3 * GuideDirector.PatienceSeconds);
        if (how == "in a window that closed")
        {
            // The target went with its window and cannot come back by itself, so the tutorial must
            // have moved on.
            Assert.NotSame(step, Current);
            return;
        }

        Assert.Same(step, Current);
        restore();
        // Gives the hand time to find the restored target before Follow reads where it points.
        game.Advance(0.5);
        Follow(game);
        Assert.NotSame(step, Current);

        static Action Grey(Button button)
        {
            button.Interactable = false;
            return () => button.Interactable = true;
        }

        static void Nothing()
        {
        }

        static Action Hide(SceneObject item)
        {
            item.SetActive(false);
            return () => item.SetActive(true);
        }
    }

    /// <summary>
    /// This tip works without the tutorial, which is why the game is started with plain options. It
    /// is called by the name "Build" but must take the size of the control BtnBuild.
    /// </summary>
    [Fact]
    public void A_finger_tip_frames_its_button_until_the_next_press()
    {
        using var game = GameRig.InCity();

        GuideFingerTipManager.CallFingerTipShow("Build", GuideFingerTipParam.Rectangle);
        game.WaitFor("GuideFingerTipView/RectAni");

        Assert.Equal(game.Find("BtnBuild").Rect.Size, game.Find("GuideFingerTipView/RectAni").Rect.Size);
        // The press is in the corner of the screen, away from the button: a press anywhere ends
        // the tip.
        game.ClickAt(Vector2.One);
        Assert.False(game.IsShown("GuideFingerTipView"));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it.
    /// </summary>
    private static GameRig Started()
    {
        var game = GameRig.InCity(new GameOptions { KeepsTutorial = true });
        Begin(game);
        return game;
    }

    /// <summary>
    /// Needs the welcome on the screen. The second that passes lets the first step appear before a
    /// test reads it.
    /// </summary>
    private static void Begin(GameRig game)
    {
        game.Click("StartTutorial");
        game.Advance(1);
    }

    /// <summary>
    /// Does what the step asks: clicks where the hand points, or else on the words, or looks around; each must end the step
    /// at once. The words must hide neither the target nor any other words on the screen.
    /// </summary>
    private static void Follow(GameRig game)
    {
        // Kept before any time passes, so that the end of the method can tell whether this very
        // step has ended.
        var step = Current;
        game.Advance(0.5);
        var speech = game.Find("ContentBox").Rect.ScreenRect;
        // The click goes to the middle of the text box itself; the portrait is added afterwards
        // and only widens the area that must hide nothing.
        var point = speech.Center;
        if (game.IsShown("ContentBox/Portrait"))
            speech = Union(speech, game.Find("ContentBox/Portrait").Rect.ScreenRect);
        if (step.ClickBtnName != "")
        {
            var target = Driver.GetBtnRectTransform(step.ClickBtnName)!;
            // Clicks where the hand's frame is drawn, not where the target is, so a frame in the
            // wrong place fails the test as it would mislead a player.
            point = game.Find($"{Window}/RectAni").Rect.ScreenRect.Center;
            Assert.True(target.Owner.IsActive && target.ScreenRect.Contains(point), $"Step {step.Id} points at nothing.");
            Assert.False(Overlaps(speech, target.ScreenRect), $"Step {step.Id} hides its target.");
        }

        // Checks the words after the half second above, when the speech has taken its place for
        // this step.
        foreach (var (text, ink) in ReadableWords())
            Assert.False(Overlaps(speech, ink), $"Step {step.Id} hides '{text}'.");

        // The steps about the new mill's road keep the mill in view as well as the button.
        if (CityModelView.CityBuildingModelViewDic.Values.LastOrDefault(building => building.BuildingTypeId == (int)BuildingType.BT_Mill) is { } mill)
            Assert.False(speech.Contains(game.PointOnTile(mill.XCoord, mill.YCoord, mill.Width)), $"Step {step.Id} hides the mill.");

        if (step.StartFuncParam == "Look")
        {
            // Both moves are needed: the drag or the zoom alone does not end the step.
            game.DragBetween(Display.Size * 0.4f, Display.Size * 0.6f);
            game.ScrollAt(Display.Size / 2, -1);
        }
        else
        {
            game.ClickAt(point);
        }

        game.Advance(1);
        // The end of the whole tutorial counts as the end of the step, even if the manager still
        // returns the same step then.
        Assert.False(Driver.GetGuideStart() && Current == step, $"Step {step.Id} did not end.");
    }

    /// <summary>
    /// The smallest rectangle around both, gap included: (0,0)-(10,10) and (20,5)-(30,15) give
    /// (0,0)-(30,15).
    /// </summary>
    private static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>
    /// Touching edges and slivers of up to one pixel do not count; the shared part must be more
    /// than one pixel both wide and high.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.Intersect(b) is { Width: > 1, Height: > 1 };

    /// <summary>The words on the HUD and in the windows under the tutorial, as far as they show.</summary>
    private static IEnumerable<(string Text, Rect Ink)> ReadableWords()
    {
        var windows = WinManager.InstanceWin;
        // Searches the HUD, window and popup layers only. The tutorial's own text must stay out,
        // or the speech would be found to hide itself.
        foreach (var label in new[] { windows.GameGui, windows.Window, windows.Popup }.SelectMany(layer => layer.GetAllInChildren<Label>()))
        {
            if (!label.IsRunning || label.Text == "")
                continue;

            // Takes the area of the written text and not of the label, which may be far larger
            // than its words.
            var ink = Rect.Between(label.Rect.LocalToScreen(label.TextArea.Min), label.Rect.LocalToScreen(label.TextArea.Max));
            // Inside a scrolled list only the part within the clipping area can be seen. Words
            // scrolled out of it leave no area that Overlaps would count.
            if (label.Owner.GetInParents<Clipper>() is { } clipper)
                ink = ink.Intersect(clipper.Rect.ScreenRect);
            yield return (label.Text, ink);
        }
    }
}
