/*
 * Shows the stored music and effects flags as toggles. A change goes first to SoundSwitches, which
 * acts on the sound, and then through Store to the saved data. The toggles are optional, so each
 * use allows for null.
 */
using Roadstead.Client.Audio;
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Switches music and effects, and saves the choice at once.</summary>
public class SettingOption : Window<SettingOptionModelView>
{
    public UiToggle? MusicToggle;
    public UiToggle? SoundToggle;

    /// <summary>Has no effect.</summary>
    public UiToggle? VibrationToggle;

    public Button? BtnBack;

    public override void Refresh(object? dataChangedInfos)
    {
    }

    protected override void OnEnable()
    {
        // Assigned rather than added, so enabling the window again replaces the handler instead of
        // doubling it. That is why OnDisable has only the back button to undo.
        MusicToggle?.onValueChanged = OnMusicClick;
        SoundToggle?.onValueChanged = OnSoundClick;
        BtnBack?.Clicked.Add(OnBack);
        MusicToggle?.IsOn = IsOn(DataKey.PlayerBGMusicFlag);
        SoundToggle?.IsOn = IsOn(DataKey.PlayerSoundEffectFlag);
    }

    protected override void OnStart() => SoundSwitches.Apply(SoundToggle, MusicToggle);

    protected override void OnDisable() => BtnBack?.Clicked.Remove(OnBack);

    /// <summary>
    /// A flag that was never saved counts as on; a saved one is on only if it equals FlagOn.
    /// </summary>
    private static bool IsOn(DataKey flag) => !CacheDataUtils.HasKey(flag) || CacheDataUtils.GetInt(flag) == SoundManager.FlagOn;

    private static void OnMusicClick(bool isOn)
    {
        SoundSwitches.ApplyMusic(isOn);
        Store(DataKey.PlayerBGMusicFlag, isOn);
    }

    private static void OnSoundClick(bool isOn)
    {
        SoundSwitches.ApplyEffects(isOn);
        Store(DataKey.PlayerSoundEffectFlag, isOn);
    }

    private static void Store(DataKey flag, bool isOn)
    {
        CacheDataUtils.SaveInt(flag, isOn ? SoundManager.FlagOn : SoundManager.FlagOff);
        // Saved on each change, so the choice does not depend on how the window is closed.
        CacheDataUtils.Save();
    }

    private void OnBack() => Close();
}
