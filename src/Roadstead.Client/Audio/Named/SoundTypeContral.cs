namespace Roadstead.Client.Audio;

/// <summary>The two switches of <see cref="SoundData"/>. A member's name is part of its preference key.</summary>
public enum SoundTypeContral
{
    music = 0,
    sound = 1,
}
