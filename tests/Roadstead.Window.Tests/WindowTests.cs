/*
 * Runs the sample scene as a separate program on a virtual display, drives it with real input and
 * judges it by its log lines and by screenshots. StartSample returns once the scene has logged
 * that it is ready, so input sent afterwards finds a window. Positions come from SampleScene in
 * canvas units and are scaled to the window before use.
 */
using Roadstead.Content.Models;

namespace Roadstead.Window.Tests;

/// <summary>The sample scene in a real window, played with a real mouse and keyboard.</summary>
public sealed class WindowTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void The_window_shows_a_shadowed_scene_under_sharp_text_and_counts_every_click(int width, int height)
    {
        // The canvas is 1280 wide, so a 2560 window doubles each position. Height uses the same
        // factor, which needs windows of 16 by 9.
        var scale = width / 1280f;
        using var display = new VirtualDisplay(width, height);
        using var profile = new TemporaryFolder();
        using var sample = StartSample(display, profile, width, height);

        display.MoveMouse(SampleScene.ButtonArea.Center * scale);
        display.Do("click --repeat 10 --delay 0 1");
        // Events keep their order, so every click has arrived once the wheel has.
        display.MoveMouse(SampleScene.PadArea.Center * scale);
        display.Do("click 4");
        sample.WaitForLine("Wheel away");
        Assert.Equal("Clicks: 10", sample.Lines.Last(line => line.StartsWith("Clicks", StringComparison.Ordinal)));

        var screen = display.Screenshot($"window-{width}x{height}");
        var (sunny, shady) = (PixelAt(screen, SampleScene.SunnySpot * scale), PixelAt(screen, SampleScene.ShadySpot * scale));
        Assert.InRange(Vector4.Distance(sunny.Vector, Paint.Grass.Vector), 0, 0.02f);
        // The shade must keep 60 to 85 percent of the sunny green: less would be too dark, more
        // would hardly be a shadow.
        Assert.InRange(shady.G / sunny.G, 0.6f, 0.85f);
        Assert.True(shady.B / shady.R > sunny.B / sunny.R, "The shade is cooler than the sun.");
        AssertSharpText(screen, SampleScene.LatinArea, scale);
        AssertSharpText(screen, SampleScene.ChineseArea, scale);
    }

    [Fact]
    public void Drags_keys_and_resizes_reach_the_scene_and_a_termination_signal_runs_the_quit_hooks()
    {
        using var display = new VirtualDisplay();
        using var profile = new TemporaryFolder();
        using var sample = StartSample(display, profile, 1280, 720);

        display.MoveMouse(SampleScene.PadArea.Center);
        // The display counts y downwards, so two moves of -20 come out as 40 up in the scene.
        display.Do("mousedown 1 mousemove_relative -- -30 -20 mousemove_relative -- -30 -20 mouseup 1");
        Assert.Equal("Dragged -60 right and 40 up", sample.WaitForLine("Dragged"));

        display.MoveMouse(SampleScene.FieldArea.Center);
        // The click picks the field, and the window must hold the keyboard focus before the keys
        // are sent, or they would not reach it.
        display.Do("click 1 search --name Sample windowfocus --sync");
        display.Do("key h i x BackSpace Return");
        Assert.Equal("Typed: hi", sample.WaitForLine("Typed"));

        display.Do("search --name Sample windowsize 960 540");
        sample.WaitForLine("Size 960x540");

        Assert.Equal(0, sample.Terminate());
        Assert.Equal(SampleScene.Quit, sample.Lines[^1]);
    }

    private static RunningProgram StartSample(VirtualDisplay display, TemporaryFolder profile, int width, int height)
    {
        var sample = RunningProgram.Built(display.Name, "Roadstead.Window.Tests", $"{width}", $"{height}", profile.Path);
        sample.WaitForLine(SampleScene.Ready);
        return sample;
    }

    /// <summary>
    /// Canvas points count y from the bottom and picture rows from the top: y 690 in a picture 720
    /// high is row 29.
    /// </summary>
    private static Color PixelAt(Texture screen, Vector2 point) => screen[(int)point.X, screen.Height - 1 - (int)point.Y];

    /// <summary>Text that is drawn at its final size goes from dark to white within about a pixel; stretched text takes longer.</summary>
    private static void AssertSharpText(Texture screen, Rect panel, float scale)
    {
        // The inset of 8 matches the panel's corner radius and keeps its edges out of the count.
        var inside = Rect.Between((panel.Min + new Vector2(8)) * scale, (panel.Max - new Vector2(8)) * scale);
        var (strokes, blurred) = (0, 0);
        for (var y = inside.Y; y < inside.Max.Y; y++)
        {
            var ramp = 0;
            for (var x = inside.X; x < inside.Max.X; x++)
            {
                // Brings red to a scale where 0 is the bare panel and 1 is white text.
                var ink = (PixelAt(screen, new Vector2(x, y)).R - SampleScene.Ink.R) / (1 - SampleScene.Ink.R);
                // The ramp counts the in-between pixels since the last dark one. Dark, grey, white
                // is a sharp stroke with ramp 1; dark, grey, grey, white has ramp 2 and counts as
                // blurred. After white it stays at -1, so the way down is ignored until the next
                // dark pixel.
                if (ink > 0.9f && ramp >= 0)
                    (strokes, blurred) = (strokes + 1, blurred + (ramp > 1 ? 1 : 0));
                ramp = ink < 0.1f ? 0 : ink > 0.9f || ramp < 0 ? -1 : ramp + 1;
            }
        }

        // A minimum number of strokes keeps an empty panel from passing as sharp.
        Assert.True(strokes > 100 * scale, $"Only {strokes} strokes were crossed.");
        Assert.True(blurred < strokes / 3, $"{blurred} of {strokes} strokes are blurred.");
    }
}
