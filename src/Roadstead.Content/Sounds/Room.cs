namespace Roadstead.Content.Sounds;

/// <summary>The soft echo of a small hall.</summary>
public static class Room
{
    private const float Wetness = 0.07f;
    private const float Feedback = 0.7f;

    /// <summary>The share of each new sample in an echo; the lower, the duller the walls.</summary>
    private const float Brightness = 0.3f;

    /// <summary>Long enough for every echo to die away.</summary>
    private const int Tail = 4 * AudioClip.SampleRate;

    /// <summary>In samples. They are primes, so that their echoes do not pile up into a tone.</summary>
    private static ReadOnlySpan<int> Delays => [1999, 2383, 2837, 3307, 3821, 4409];

    /// <summary>Adds the echo to a loop, whose start then carries the echo of its end.</summary>
    public static void Reverberate(float[] loop)
    {
        var dry = (float[])loop.Clone();
        foreach (var delay in Delays)
        {
            var line = new float[delay];
            var echo = 0f;
            for (var index = 0; index < loop.Length + Tail; index++)
            {
                ref var slot = ref line[index % delay];
                echo += (slot - echo) * Brightness;
                slot = (index < dry.Length ? dry[index] : 0) + echo * Feedback;
                loop[index % loop.Length] += echo * Wetness;
            }
        }
    }
}
