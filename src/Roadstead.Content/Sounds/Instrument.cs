namespace Roadstead.Content.Sounds;

/// <summary>A struck sound made of a few sine waves, of which the higher die away sooner.</summary>
/// <param name="Attack">Seconds to full strength.</param>
/// <param name="Ring">Seconds until a note is silent.</param>
/// <param name="Partials">Each wave's frequency as a multiple of the note's, and its strength.</param>
public sealed record Instrument(double Attack, double Ring, params (double Multiple, double Strength)[] Partials)
{
    /// <summary>The fundamental falls by this power of e while it rings.</summary>
    private const double Damping = 3.5;

    private const int ConcertA = 69;
    private const double ConcertAHertz = 440;

    public int SampleCount => (int)(Ring * AudioClip.SampleRate);

    /// <summary>Adds a note to a track. What rings past the track's end goes on at its start, so a loop has no seam.</summary>
    /// <param name="pitch">In semitones; middle C is 60.</param>
    public void Play(float[] track, int start, int pitch, double level) => Play(track, 0, track.Length, start, pitch, level);

    /// <summary>Adds to a piece of a looped track the part of a note that falls in it, so that a long track needs no whole copy.</summary>
    /// <param name="pieceStart">Where the piece begins in the track.</param>
    public void Play(Span<float> piece, int pieceStart, int trackLength, int start, int pitch, double level)
    {
        // The note's sample at the piece's start, counted round the loop; the note's start may fall in the piece or before it.
        var first = ((pieceStart - start) % trackLength + trackLength) % trackLength;
        if (first < SampleCount)
            Add(piece[..Math.Min(piece.Length, SampleCount - first)], first, pitch, level);

        var wrapped = trackLength - first;
        if (wrapped < piece.Length)
            Add(piece[wrapped..Math.Min(piece.Length, wrapped + SampleCount)], 0, pitch, level);
    }

    /// <summary>Adds the note's samples from one of them on.</summary>
    private void Add(Span<float> into, int first, int pitch, double level)
    {
        var turn = Math.Tau * ConcertAHertz * Math.Pow(2, (pitch - ConcertA) / 12.0) / AudioClip.SampleRate;
        var (length, attack) = (SampleCount, Attack * AudioClip.SampleRate);
        foreach (var (multiple, strength) in Partials)
        {
            // A point that spirals inwards draws a fading sine wave at the cost of one multiplication a sample.
            var step = Complex.FromPolarCoordinates(Math.Exp(-Damping * multiple / length), turn * multiple);
            var point = new Complex(level * strength, 0);
            if (first > 0)
                point *= Complex.Pow(step, first);
            for (var offset = 0; offset < into.Length; offset++, point *= step)
            {
                var index = first + offset;
                var age = (double)index / length;
                into[offset] += (float)(point.Imaginary * Math.Min(1, index / attack) * (1 - age * age));
            }
        }
    }
}
