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
    public void Reverberate(Span<float> piece) => Answer(piece, hearsPiece: true);

    /// <summary>After the loop's last piece, adds the echo of its end to the first <see cref="Tail"/> samples of its start.</summary>
    public void Ring(Span<float> start) => Answer(start[..Tail], hearsPiece: false);

    private void Answer(Span<float> samples, bool hearsPiece)
    {
        // All the walls answer in one pass: each sample is read before its echo lands on it, so the piece needs no dry copy.
        var (lines, echoes, index) = (_lines, _echoes, _index);
        foreach (ref var sample in samples)
        {
            var dry = hearsPiece ? sample : 0;
            var echo = 0f;
            for (var wall = 0; wall < lines.Length; wall++)
            {
                ref var slot = ref lines[wall][index % Delays[wall]];
                echoes[wall] += (slot - echoes[wall]) * Brightness;
                slot = dry + echoes[wall] * Feedback;
                echo += echoes[wall];
            }

            sample += echo * Wetness;
            index++;
        }

        _index = index;
    }
}
