namespace Roadstead.Content.Sounds;

/// <summary>The city's music: thirty-two unhurried bars in C major for soft bells, a harp, a bass and a bed of held chords.</summary>
public static class TownTune
{
    public const string Name = "Music_Town";

    private const int BeatsPerMinute = 90;
    private const int EighthsPerBar = 8;
    private const int Eighth = AudioClip.SampleRate * 30 / BeatsPerMinute;
    private const int Bar = Eighth * EighthsPerBar;
    private const int Octave = 12;

    /// <summary>Every second eighth comes this many samples late, which gives the tune a slight lilt.</summary>
    private const int Lilt = Eighth / 10;

    private const double MelodyLevel = 0.13, HarpLevel = 0.05, BassLevel = 0.085, BedLevel = 0.035;

    // A bar is its chord, then a note or a dash for each eighth.
    private const string Opening = """
        C3  E5 -  G5 -  G5 -  E5 D5
        G2  D5 -  -  -  B4 -  G4 B4
        A2m C5 -  E5 -  E5 -  C5 B4
        E3m B4 -  -  -  G4 -  -  -
        """;

    private const string Question = """
        F2  A4 -  C5 -  F5 -  E5 D5
        C3  E5 -  -  G5 E5 -  C5 -
        D3m D5 -  F5 -  A5 -  F5 E5
        G2  D5 -  -  -  -  -  C5 D5
        """;

    private const string Answer = """
        F2  A4 -  C5 -  F5 -  A5 -
        C3  G5 -  -  E5 C5 -  E5 -
        G2  D5 -  -  E5 D5 -  B4 -
        C3  C5 -  -  -  -  G4 C5 D5
        """;

    private const string Bridge = """
        F2  A5 -  -  -  -  G5 F5 -
        G2  G5 -  -  -  D5 -  -  -
        E3m G5 -  -  -  -  F5 E5 -
        A2m E5 -  -  -  C5 -  -  -
        D3m F5 -  -  -  -  E5 D5 -
        A2m E5 -  C5 -  A4 -  -  -
        F2  A4 -  C5 -  F5 -  E5 -
        G2  D5 -  -  -  -  -  -  -
        """;

    private static string[] Bars => string.Join('\n', Opening, Question, Opening, Answer, Bridge, Opening, Answer).Split('\n');

    private static int Length => Bars.Length * Bar;

    public static AudioClip Clip() => new(Name, Length, Render);

    /// <summary>
    /// Renders an eighth at a time: each gathers the notes that ring in it and its echo, and goes into the 16-bit store.
    /// A piece that small is no large object, so what the render leaves behind is little.
    /// </summary>
    private static void Render(Span<short> store)
    {
        var (notes, room, length) = (Score(), new Room(), Length);

        // The loop's start stays in floats until the echo of its end has reached it.
        var start = new float[Room.Tail];
        var piece = new float[Eighth];
        for (var pieceStart = 0; pieceStart < length; pieceStart += Eighth)
        {
            Array.Clear(piece);
            foreach (var note in notes)
                note.Instrument.Play(piece, pieceStart, length, note.Start, note.Pitch, note.Level);
            room.Reverberate(piece);

            var kept = Math.Clamp(start.Length - pieceStart, 0, Eighth);
            piece.AsSpan(0, kept).CopyTo(start.AsSpan(Math.Min(pieceStart, start.Length)));
            AudioClip.Store(piece.AsSpan(kept), store[(pieceStart + kept)..]);
        }

        room.Ring(start);
        AudioClip.Store(start, store);
    }

    private static List<Note> Score()
    {
        var notes = new List<Note>();
        foreach (var (index, bar) in Bars.Index())
        {
            var words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            PlayChord(notes, index * Bar, root: Pitch(words[0]), isMinor: words[0].EndsWith('m'));
            PlayMelody(notes, index * Bar, words[1..]);
        }

        return notes;
    }

    private static void PlayMelody(List<Note> notes, int barStart, string[] melody)
    {
        var bells = new Instrument(Attack: 0.008, Ring: 1.9, (1, 1), (2, 0.22), (3, 0.06), (4, 0.05));
        foreach (var (eighth, note) in melody.Index().Where(slot => slot.Item != "-"))
            notes.Add(new(bells, barStart + Onset(eighth), Pitch(note), MelodyLevel * Accent(eighth)));
    }

    private static void PlayChord(List<Note> notes, int barStart, int root, bool isMinor)
    {
        var (third, fifth) = (root + (isMinor ? 3 : 4), root + 7);
        notes.Add(new(new Instrument(Attack: 0.02, Ring: 3, (1, 1), (2, 0.4), (3, 0.12)), barStart, root, BassLevel));

        // Two waves a hair apart make the held notes shimmer.
        var bed = new Instrument(Attack: 0.9, Ring: 3.4, (1, 1), (1.003, 0.6), (2, 0.2));
        foreach (var pitch in (int[])[third + Octave, fifth + Octave])
            notes.Add(new(bed, barStart, pitch, BedLevel));

        // The bass has the first eighth and the last is left open, so that each chord has faded before the next.
        var harp = new Instrument(Attack: 0.006, Ring: 1.4, (1, 1), (2, 0.35), (3, 0.12));
        int[] figure = [fifth, root + Octave, third + Octave, fifth + Octave, third + Octave, root + Octave];
        for (var eighth = 1; eighth <= figure.Length; eighth++)
            notes.Add(new(harp, barStart + Onset(eighth), figure[eighth - 1], HarpLevel * Accent(eighth)));
    }

    private static int Onset(int eighth) => eighth * Eighth + eighth % 2 * Lilt;

    private static double Accent(int eighth) => eighth % 4 == 0 ? 1 : eighth % 2 == 0 ? 0.85 : 0.7;

    /// <summary>The pitch of a white key written as its letter and octave, such as "C4".</summary>
    private static int Pitch(string note) => "C D EF G A B".IndexOf(note[0]) + Octave * (note[1] - '0' + 1);

    private sealed record Note(Instrument Instrument, int Start, int Pitch, double Level);
}
