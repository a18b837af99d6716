namespace Roadstead.Engine.Audio;

/// <summary>
/// A sound: mono samples between -1 and 1. A long sound keeps them in 16 bits, half the memory of floats and finer than
/// the ear can tell.
/// </summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44_100;

    /// <summary>The 16-bit sample that stands for a level of 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly Lazy<Task<float[]>>? _samples;
    private readonly Lazy<Task<short[]>>? _stored;

    public AudioClip(string name, float[] samples)
    {
        Name = name;
        Length = (float)samples.Length / SampleRate;
        _samples = new(Task.FromResult(samples));
    }

    /// <summary>
    /// A long sound, rendered in the background when a device first wants it and silent until then. The render fills the
    /// 16-bit store, best piece by piece through <see cref="Store"/>, so that the whole sound never exists as floats.
    /// </summary>
    public AudioClip(string name, int sampleCount, Action<Span<short>> render)
    {
        Name = name;
        Length = (float)sampleCount / SampleRate;
        _stored = new(() => Task.Run(() =>
        {
            var stored = new short[sampleCount];
            render(stored);
            return stored;
        }));
    }

    /// <summary>Waits for a sound that is not rendered yet. Null for a long sound, whose samples are <see cref="Stored"/>.</summary>
    public float[]? Samples => _samples?.Value.Result;

    /// <summary>A long sound's samples: waits for them if they are not rendered yet. Null for a short sound.</summary>
    public short[]? Stored => _stored?.Value.Result;

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Never waits: null while the sound is being rendered, and for a long sound.</summary>
    internal float[]? ReadySamples => _samples is { } samples && samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;

    /// <summary>Never waits: null while the sound is being rendered, and for a short sound.</summary>
    internal short[]? ReadyStored => _stored is { } stored && stored.Value.IsCompletedSuccessfully ? stored.Value.Result : null;

    /// <summary>Rounds levels to the nearest 16-bit samples, and clips those beyond full scale.</summary>
    public static void Store(ReadOnlySpan<float> levels, Span<short> into)
    {
        for (var index = 0; index < levels.Length; index++)
            into[index] = (short)Math.Clamp(MathF.Round(levels[index] * FullScale), -FullScale, FullScale);
    }

    /// <summary>The level that a 16-bit sample stands for.</summary>
    public static float Level(short sample) => sample / FullScale;
}
