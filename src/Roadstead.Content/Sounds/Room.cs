namespace Roadstead.Content.Sounds;

/// <summary>The soft echo of a small hall, laid on a loop piece by piece, in order.</summary>
public sealed class Room
{
    /// <summary>Long enough for every echo to die away.</summary>
    public const int Tail = 4 * AudioClip.SampleRate;

    private const float Wetness = 0.07f;
    private const float Feedback = 0.7f;

    /// <summary>The share of each new sample in an echo; the lower, the duller the walls.</summary>
    private const float Brightness = 0.3f;

    private readonly float[][] _lines;
    private readonly float[] _echoes;
    private int _index;

    public Room()
    {
        _lines = new float[Delays.Length][];
        _echoes = new float[Delays.Length];
        for (var wall = 0; wall < _lines.Length; wall++)
            _lines[wall] = new float[Delays[wall]];
    }

    /// <summary>In samples. They are primes, so that their echoes do not pile up into a tone.</summary>
    private static ReadOnlySpan<int> Delays => [1999, 2383, 2837, 3307, 3821, 4409];

    /// <summary>Adds the echo to the next piece of the loop.</summary>
    public void Reverberate(Span<float> piece)
    {
        // All the walls answer in one pass: each sample is read before its echo lands on it, so the piece needs no dry copy.
        foreach (ref var sample in piece)
            sample += Echo(sample) * Wetness;
    }

    /// <summary>After the loop's last piece, adds the echo of its end to the first <see cref="Tail"/> samples of its start.</summary>
    public void Ring(Span<float> start)
    {
        foreach (ref var sample in start[..Tail])
            sample += Echo(0) * Wetness;
    }

    private float Echo(float dry)
    {
        var echo = 0f;
        for (var wall = 0; wall < _lines.Length; wall++)
        {
            ref var slot = ref _lines[wall][_index % Delays[wall]];
            _echoes[wall] += (slot - _echoes[wall]) * Brightness;
            slot = dry + _echoes[wall] * Feedback;
            echo += _echoes[wall];
        }

        _index++;
        return echo;
    }
}
