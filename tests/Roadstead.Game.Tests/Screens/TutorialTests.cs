using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Game.Tests.Screens;

public class TutorialTests
{
    private const string Window = nameof(UiEnum.ForceGuideView);

    private static ForceGuideManager Driver => ForceGuideManager.Instance;

    private static Guide Current => Driver.GetCurrentGuide()!;

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("zh-Hans", 1100, 800)]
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
        while (Driver.GetGuideStart())
        {
            game.AssertLegible(Window);
            game.Screenshot($"tutorial-{Current.Id:00}-{language}");
            Follow(game);
        }

        Assert.True(game.Building(BuildingType.BT_Mill).IsAroundRoad);
        Assert.False(game.IsShown(Window));

        game.Relaunch();
        game.WaitForCity();
        Assert.False(game.IsShown("Welcome") || Driver.GetGuideStart());
    }

    [Fact]
    public void Skipping_at_any_step_hands_the_game_back()
    {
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
            game.Advance(GuideDirector.PatienceSeconds + 1);

            Assert.False(game.IsShown(Window) || Driver.GetGuideStart());
            Assert.True(game.CanReach("BtnBuild") || game.CanReach("Close") || game.CanReach("NoButton"));
        }
    }

    [Fact]
    public void Stray_clicks_and_a_withdrawn_skip_leave_the_step_as_it_is()
    {
        using var game = Started();
        var (step, camera) = (Current, game.CameraPosition);

        game.DragBetween(new Vector2(400, 400), new Vector2(700, 500));
        game.ScrollAt(new Vector2(400, 400), 3);
        game.Click("SkipBtn");
        game.Advance(0.2);
        game.AssertLegible("SkipQuestion");
        game.Screenshot("tutorial-skip-en");
        game.Click("SkipCancel");
        game.Advance(GuideDirector.PatienceSeconds + 1);

        Assert.Equal((step, camera), (Current, game.CameraPosition));
        Assert.False(game.CanReach("BtnSetting"));
        Assert.True(game.CanReach("BtnBuild"));
    }

    [Fact]
    public void A_restart_that_takes_the_target_away_does_not_strand_the_player_and_a_double_click_is_one_step()
    {
        using var game = Started();
        Follow(game);

        game.Restart();
        game.WaitUntil(() => Current.ClickType == (int)GuideBtnType.AnyWhere);
        game.Step();
        var id = Current.Id;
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

        game.Click("SkipTutorial");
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

        Assert.False(Driver.Enabled);
        game.BindNewAccount(PlatformType.SocialNetwork);
        game.Click("NewGameButton");
        game.ConfirmBox();
        game.WaitForRestart();
        game.AssertLegible("Welcome");
        game.Screenshot($"tutorial-new-game-{lastTown.Replace(' ', '-')}");

        Begin(game);
        Assert.Equal(2, Current.Id);
        Follow(game);
        Assert.True(game.IsShown(Window));
    }

    [Fact]
    public void A_finger_tip_frames_its_button_until_the_next_press()
    {
        using var game = GameRig.InCity();

        GuideFingerTipManager.CallFingerTipShow("Build", GuideFingerTipParam.Rectangle);
        game.WaitFor("GuideFingerTipView/RectAni");

        Assert.Equal(game.Find("BtnBuild").Rect.Size, game.Find("GuideFingerTipView/RectAni").Rect.Size);
        game.ClickAt(Vector2.One);
        Assert.False(game.IsShown("GuideFingerTipView"));
    }

    private static GameRig Started()
    {
        var game = GameRig.InCity(new GameOptions { KeepsTutorial = true });
        Begin(game);
        return game;
    }

    private static void Begin(GameRig game)
    {
        game.Click("StartTutorial");
        game.Advance(1);
    }

    /// <summary>Clicks where the hand points, or else on the words; either must end the step at once.</summary>
    private static void Follow(GameRig game)
    {
        var step = Current;
        var speech = game.Find("ContentBox").Rect.ScreenRect;
        var point = speech.Center;
        if (step.ClickBtnName != "")
        {
            var target = Driver.GetBtnRectTransform(step.ClickBtnName)!;
            point = game.Find($"{Window}/RectAni").Rect.ScreenRect.Center;
            Assert.True(target.Owner.IsActive && target.ScreenRect.Contains(point), $"Step {step.Id} points at nothing.");
            Assert.False(speech.Contains(point), $"Step {step.Id} hides its target.");
        }

        // The steps about the new mill's road keep the mill in view as well as the button.
        if (CityModelView.CityBuildingModelViewDic.Values.LastOrDefault(building => building.BuildingTypeId == (int)BuildingType.BT_Mill) is { } mill)
            Assert.False(speech.Contains(game.PointOnTile(mill.XCoord, mill.YCoord, mill.Width)), $"Step {step.Id} hides the mill.");

        game.ClickAt(point);
        game.Advance(1);
        Assert.False(Driver.GetGuideStart() && Current == step, $"Step {step.Id} did not end.");
    }
}
