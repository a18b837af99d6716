/*
 * Walks one prepared town through the resource, transport and chapter windows, once per language.
 * The local function Check does the same for every stop: it waits for the window, takes a picture
 * and asserts legibility. The stops share one running game, so each window is closed or left in
 * the state that the next step clicks on.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;

namespace Roadstead.Game.Tests.Screens;

/// <summary>Leaves pictures of the HUD and of the windows behind it in artifacts/screens, for people to judge.</summary>
public class HudLookTests
{
    /// <summary>
    /// The first number after "store" is a building's id. The restaurant (215) comes after building
    /// 201 and so has id 5; without 201 it would be 4, so adding a building ahead of it shifts the
    /// number.
    /// </summary>
    private const string Town = "build 201 20 21 1; road 22 21 22 21; build 215 21 26 1; store 5 1 300; store 5 2 120; res 8 20";

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void The_hud_and_its_windows_are_legible(string language)
    {
        using var game = GameRig.InCity(
            new GameOptions { City = Town, BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language) });
        Check("HomeMainView");

        foreach (var resource in (string[])["Food", "Population"])
        {
            game.Click($"ResourceBar/{resource}");
            Check("ResourceInfoView", resource);
            // The Population window has no such button, so only the Food pass takes the
            // "Efficiency" picture.
            if (game.IsShown("WorkEffectButton"))
            {
                game.Click("WorkEffectButton");
                Check("ResourceInfoView", "Efficiency");
            }

            game.Click("ResourceInfoView/Close");
        }

        game.ChooseFromMenu(game.Building(BuildingType.BT_BuffetRestaurant), BuildingPopUpEnum.Transport);
        game.WaitFor("SetMaxButton");
        game.Advance(0.3);
        game.Click("SetMaxButton");
        Check("ResourceTransportView");
        game.Click("ResourceTransportView/Close");

        game.Click("BtnShowChapterDetail");
        game.Advance(0.5);
        game.Click("chapter_1_101/BtnTask");
        Check("ChapterTaskView");
        game.Arrange("chapter 6; tasks");
        Check("ChapterTaskView", "Last");
        // Chapter 1 is put back with its tasks because the claim below needs them done.
        game.Arrange("chapter 1; tasks");
        game.Step(2);
        game.Click("BtnClaimChapter");
        Check("ChapterTaskRewardView");
        game.Click("BtnCollect");
        Check("ChapterTaskShowView");

        void Check(string window, string variant = "")
        {
            game.WaitFor(window);
            game.Advance(1);
            // The picture is taken before the assertion, so an illegible window still leaves one.
            // Food in English gives "ResourceInfoViewFood-en".
            game.Screenshot($"{window}{variant}-{language}");
            game.AssertLegible(window);
        }
    }
}
