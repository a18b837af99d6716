using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Two switches that act on the sounds that are playing, and store nothing.</summary>
public class NotificationCell : Component
{
    /// <summary>The music switch.</summary>
    public UiToggle? TitleToggle;

    public UiToggle? SoundToggle;
    public Label? TitleText;

    /// <summary>The toggles draw themselves, so there is nothing to do.</summary>
    public void UpdateView()
    {
    }

    protected override void OnEnable()
    {
        TitleToggle?.onValueChanged = SoundSwitches.ApplyMusic;
        SoundToggle?.onValueChanged = SoundSwitches.ApplyEffects;
    }

    protected override void OnStart() => SoundSwitches.Apply(SoundToggle, TitleToggle);
}
