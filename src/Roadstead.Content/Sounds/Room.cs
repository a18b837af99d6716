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
        // All the walls answer in one pass: each sample is read before its echo lands on it, so the loop needs no dry copy.
        var lines = new float[Delays.Length][];
        var echoes = new float[Delays.Length];
        for (var wall = 0; wall < lines.Length; wall++)
            lines[wall] = new float[Delays[wall]];

        for (var index = 0; index < loop.Length + Tail; index++)
        {
            var dry = index < loop.Length ? loop[index] : 0;
            var echo = 0f;
            for (var wall = 0; wall < lines.Length; wall++)
            {
                ref var slot = ref lines[wall][index % Delays[wall]];
                echoes[wall] += (slot - echoes[wall]) * Brightness;
                slot = dry + echoes[wall] * Feedback;
                echo += echoes[wall];
            }

            loop[index % loop.Length] += echo * Wetness;
        }
    }
}
