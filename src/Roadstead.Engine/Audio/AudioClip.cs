namespace Roadstead.Engine.Audio;

/// <summary>A sound: mono samples between -1 and 1.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44_100;

    public AudioClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public float[] Samples { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
