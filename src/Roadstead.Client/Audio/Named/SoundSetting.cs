namespace Roadstead.Client.Audio;

/// <summary>Makes the toggle on its object one of the switches of <see cref="SoundData"/>.</summary>
public sealed class SoundSetting : Component
{
    public SoundTypeContral Sound;

    private Toggle Toggle => Owner.Require<Toggle>();

    /// <summary>Applies and stores the toggle's state. A template binds it to the toggle's change.</summary>
    public void setSound()
    {
        Apply();
        SoundData.StoreSwitch(Sound, Toggle.IsOn);
    }

    protected override void OnStart()
    {
        Toggle.IsOn = SoundData.IsSwitchedOn(Sound);
        Apply();
    }

    private void Apply()
    {
        if (Sound == SoundTypeContral.sound)
            SoundData.Instance.EffectMusic = Toggle.IsOn;
        else
            SoundData.Instance.BgMusic = Toggle.IsOn;
    }
}
