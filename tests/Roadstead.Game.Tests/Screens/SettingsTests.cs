/*
 * Covers the settings window and its option and language pages: that looking changes nothing, that
 * a new language survives the restart it causes, and that the sound switches survive a relaunch.
 * Sound is judged by which audio sources are playing, through IsPlaying. FlipBothSwitches starts
 * from the HUD, so any settings window must be closed before it is called.
 */
using Roadstead.Client.Audio;
using Roadstead.Client.Foundation;
using Roadstead.Content.Sounds;

namespace Roadstead.Game.Tests.Screens;

public class SettingsTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void Every_page_is_legible_and_opening_it_changes_nothing(string language)
    {
        using var game = GameRig.InCity(new GameOptions { BeforeLaunch = _ => CacheDataUtils.SaveString(DataKey.Language, language) });
        game.OpenWindow("BtnSetting", "SettingView");
        game.AssertLegible("SettingView");
        game.Screenshot($"settings-{language}");
        foreach (var (tab, page) in new[] { ("OptionButton", "SettingOptions"), ("LanguageButton", "LanguageSettingView") })
        {
            game.OpenWindow(tab, page);
            game.AssertLegible(page);
            game.Screenshot($"settings-{page}-{language}");
            game.Click($"{page}/Close");
        }

        game.Advance(2);
        Assert.Null(game.BoxText);
        // A missing key shows that opening the options page did not save the music switch, as a
        // toggle reacting to its own initial value would.
        Assert.False(CacheDataUtils.HasKey(DataKey.PlayerBGMusicFlag));
        Assert.True(IsPlaying(TownTune.Name));
    }

    [Fact]
    public void Switching_the_language_returns_to_a_translated_hud()
    {
        using var game = GameRig.InCity();
        game.OpenWindow("BtnSetting", "SettingView");
        game.OpenWindow("LanguageButton", "LanguageSettingView");
        game.Click("LanguageSettingView/zh-Fan");
        Assert.Contains("繁體中文", game.WaitForBox());
        game.ConfirmBox();
        game.WaitForRestart();

        // The restart leads back to the HUD, so the settings window has to be opened again to
        // reach the flag.
        game.OpenWindow("BtnSetting", "SettingView");
        Assert.Equal("設定", game.TextOf("BtnSetting"));
        Assert.Equal("flag_zh_fan", game.Find<Picture>("LanguageButton/Icon").Sprite!.Name);
    }

    [Fact]
    public void Music_and_effects_stay_off_after_a_relaunch_and_come_back_when_switched_on()
    {
        using var game = GameRig.InCity();
        FlipBothSwitches(game);
        Assert.False(IsPlaying(TownTune.Name));

        game.Relaunch();
        game.WaitForCity();
        game.WaitFor("BtnSetting");
        game.Click("BtnSetting");
        // Looking right after the click covers both switches: neither the music nor the button's
        // own sound may play.
        Assert.DoesNotContain(Stage.FindAll<AudioSource>(), source => source.IsPlaying);

        game.WaitFor("SettingView");
        game.Advance(1);
        game.Click("SettingView/Close");
        FlipBothSwitches(game);
        game.Advance(1.1);
        // This click makes the effect sound that the last assertion looks for, so no time may pass
        // in between.
        game.Click("SettingOptions/Close");
        Assert.True(IsPlaying(TownTune.Name));
        Assert.True(IsPlaying(UiSoundController.DefaultNormalSound));
    }

    /// <summary>
    /// Each toggle is reversed, not set, so a second call restores the first state. The options
    /// page stays open for the caller to close.
    /// </summary>
    private static void FlipBothSwitches(GameRig game)
    {
        game.OpenWindow("BtnSetting", "SettingView");
        game.OpenWindow("OptionButton", "SettingOptions");
        game.Click("MusicToggle");
        game.Click("SoundToggle");
    }

    /// <summary>
    /// IsPlaying is tested first, so the clip is read only from a source that is playing.
    /// </summary>
    private static bool IsPlaying(string clip) => Stage.FindAll<AudioSource>().Any(source => source.IsPlaying && source.Clip!.Name == clip);
}
