/*
 * Checks the generated sounds by measuring their samples, and the click of a button by playing it
 * on an engine rig. The measurements need no rig; the button test needs a stage with a
 * SoundManager on it before the first click.
 */
using Roadstead.Client.Audio;
using Roadstead.Content.Sounds;

namespace Roadstead.Content.Tests.Sounds;

public class SoundTests
{
    [Fact]
    public void The_tune_is_quiet_never_falls_silent_and_has_no_seam()
    {
        var clip = TownTune.Clip();
        var samples = Array.ConvertAll(clip.Stored!, AudioClip.Level);
        Assert.Equal(clip.Length, (float)samples.Length / AudioClip.SampleRate);
        Assert.InRange(samples.Max(Math.Abs), 0.2f, 0.6f);
        // Takes the root mean square of each half second, so a short gap cannot hide behind a loud
        // passage elsewhere.
        Assert.All(samples.Chunk(AudioClip.SampleRate / 2), part => Assert.InRange(Math.Sqrt(part.Average(x => x * x)), 0.01, 0.15));

        // A jump shows as a sharp bend in the wave.
        float Bend(int at) => Math.Abs(samples[at] - 2 * samples[(at + 1) % samples.Length] + samples[(at + 2) % samples.Length]);
        // These two bends reach over the end of the tune to its first samples. A steady slope such
        // as 0.1, 0.2, 0.3 bends by 0; the limit at the seam is ten times tighter than the one for
        // the tune as a whole.
        Assert.InRange(Math.Max(Bend(samples.Length - 2), Bend(samples.Length - 1)), 0, 0.001f);
        Assert.InRange(Enumerable.Range(0, samples.Length).Max(Bend), 0, 0.01f);
    }

    [Fact]
    public void Clicks_are_short_and_soft_and_begin_and_end_in_silence() => Assert.All([ClickSounds.Normal(), ClickSounds.Error()], clip =>
    {
        Assert.InRange(clip.Length, 0.03f, 0.3f);
        var samples = clip.Samples!;
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.35f);
        Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.001f);
    });

    [Fact]
    public void A_note_played_piece_by_piece_across_the_seam_of_a_loop_is_the_note_played_whole()
    {
        var bell = new Instrument(Attack: 0.01, Ring: 0.05, (1, 1), (2.5, 0.3));
        // The pieces begin at 0, 700, 1400, 2100 and 2800, the last being only 200 long. The note
        // thus starts inside the third piece and runs on over the loop's end.
        const int Loop = 3000, Start = 2000, Piece = 700;
        var whole = new float[Loop];
        bell.Play(whole, 0, pitch: 72, level: 0.5);

        var pieces = new float[Loop];
        for (var pieceStart = 0; pieceStart < Loop; pieceStart += Piece)
            bell.Play(pieces.AsSpan(pieceStart, Math.Min(Piece, Loop - pieceStart)), pieceStart, Loop, Start, pitch: 72, level: 0.5);

        // From 2000 on there is room for the first 1000 samples; the other 2000 wrap round to the
        // start of the loop.
        float[] expected = [.. whole[(Loop - Start)..], .. whole[..(Loop - Start)]];
        Assert.Equal(expected, pieces, (a, b) => Math.Abs(a - b) < 1e-6f);
    }

    [Fact]
    public void A_button_that_disables_itself_clicks_first_and_refuses_afterwards()
    {
        using var rig = new EngineRig(options => options with { Catalog = ContentCatalog.Create() });
        Stage.Create("Sound").Add<SoundManager>();
        var button = Kit.IconButton(Glyphs.Plus).Pinned(Pin.Center);
        button.Clicked.Add(() => button.Interactable = false);
        Stage.Add(Kit.Canvas("Canvas", 0, button).Owner);
        rig.Step();

        foreach (var expected in new[] { UiSoundController.DefaultNormalSound, UiSoundController.DefaultErrorSound })
        {
            rig.Click(button);
            Assert.Equal(expected, Stage.FindAll<AudioSource>().Single(source => source.IsPlaying).Clip!.Name);
            // Lets the click end, so that Single finds just the one source of the next click.
            rig.Advance(1);
        }
    }
}
