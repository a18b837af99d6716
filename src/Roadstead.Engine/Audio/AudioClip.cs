namespace Roadstead.Engine.Audio;

/// <summary>A sound: mono samples between -1 and 1.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44_100;

    private readonly Lazy<Task<float[]>> _samples;

    public AudioClip(string name, float[] samples)
    {
        Name = name;
        Length = (float)samples.Length / SampleRate;
        _samples = new(Task.FromResult(samples));
    }

    /// <summary>A long sound, rendered in the background when a device first wants it and silent until then.</summary>
    public AudioClip(string name, int sampleCount, Func<float[]> render)
    {
        Name = name;
        Length = (float)sampleCount / SampleRate;
        _samples = new(() => Task.Run(render));
    }

    /// <summary>Waits for a sound that is not rendered yet.</summary>
    public float[] Samples => _samples.Value.Result;

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Never waits: null while the sound is being rendered.</summary>
    internal float[]? ReadySamples => _samples.Value.IsCompletedSuccessfully ? Samples : null;
}
