/*
 * Starts the real executable and judges it by its output, its exit code and what it leaves on the
 * disk. Start adds the test's profile folder to the options, AssertRefused checks a failed start,
 * and PlayUntilKilled lets the game log in, kills it and reads the guest id back with GuestOnDisk.
 * The tests on rights and on kills repeat such launches on one profile and expect the same guest.
 */
using System.Text.Json.Nodes;
using Roadstead.Content;

namespace Roadstead.Window.Tests;

/// <summary>The game's executable, and what it says when it cannot start.</summary>
public sealed class LaunchTests : IDisposable
{
    /// <summary>The smallest window that the game allows, which is also the quickest to draw.</summary>
    private static readonly string Smallest = $"{Theme.SmallestWindow.Width}x{Theme.SmallestWindow.Height}";

    private readonly TemporaryFolder _profile = new();

    public void Dispose() => _profile.Dispose();

    [Theory]
    [InlineData("--help", "--profile <DIR>")]
    [InlineData("--version", "1.0.0")]
    public void Help_and_version_need_no_display(string option, string expected)
    {
        using var game = RunningProgram.Built(display: null, "Roadstead", option);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Lines, line => line.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// The last row is well formed and uses the least size itself, so it gets as far as the missing
    /// display. 822 and 462 are one pixel short, and port 70000 is above 65535.
    /// </summary>
    [Theory]
    [InlineData("--fly", "'--fly'")]
    [InlineData("--size 1280", "WxH")]
    [InlineData("--size 0x0", "WxH")]
    [InlineData("--server localhost", "HOST:PORT")]
    [InlineData("--server localhost:70000", "HOST:PORT")]
    [InlineData("--size 320x480", "from 823x463, the least at which all text stays legible")]
    [InlineData("--size 822x600", "from 823x463")]
    [InlineData("--size 1024x462", "from 823x463")]
    [InlineData("--size 823x463 --server localhost:80 --dev", "no display")]
    public void A_start_that_cannot_work_ends_with_one_clear_line(string options, string expected) =>
        AssertRefused(Start(display: null, options.Split(' ')), expected);

    [Fact]
    public void The_window_cannot_be_made_smaller_than_the_least_legible_size()
    {
        using var display = new VirtualDisplay();
        using var game = Start(display.Name, "--size", Smallest);
        // The window must exist before xdotool can find its id for xprop.
        game.WaitForLine("[Default]: OpenWindow : HomeMainView");

        using var hints = new RunningProgram(display.Name, "sh", ["-c", "xprop -id $(xdotool search --name Roadstead) WM_NORMAL_HINTS"]);
        hints.WaitForSuccess();

        Assert.Contains(hints.Lines, line => line.Contains("minimum size: 823 by 463", StringComparison.Ordinal));
    }

    [Fact]
    public void A_display_without_OpenGL_is_refused()
    {
        using var display = new VirtualDisplay(options: ["-extension", "GLX"]);

        AssertRefused(Start(display.Name), "OpenGL 3.3");
    }

    [Fact]
    public void A_profile_that_cannot_be_written_is_refused()
    {
        // A plain file where a folder is needed stops the profile from being created, even for
        // root.
        File.WriteAllText(_profile["file"], "");

        AssertRefused(RunningProgram.Built(display: null, "Roadstead", "--profile", _profile["file/below"]), "cannot be written");
    }

    [Theory]
    [InlineData("", "a-w", "cannot be written")]
    [InlineData("saves", "a-w", "saves' cannot be written")]
    [InlineData("saves/roadstead.db", "a-w", "saved games")]
    [InlineData("preferences.json", "a-r", "preferences.json")]
    public void A_profile_without_the_rights_that_it_needs_is_refused_and_keeps_its_guest(string part, string mode, string expected)
    {
        using var display = new VirtualDisplay();
        // The first run creates the files whose rights are then taken away, and the guest to
        // compare with.
        var guest = PlayUntilKilled(display);

        RunningProgram.Run("chmod", "-R", mode, _profile[part]);
        AssertRefused(RunningProgram.Unprivileged(display.Name, "Roadstead", "--profile", _profile.Path), expected);
        // The next run needs the rights back, and so may the deletion of the profile.
        RunningProgram.Run("chmod", "-R", "u+rw", _profile.Path);

        Assert.Equal(guest, PlayUntilKilled(display));
    }

    [Fact]
    public void A_kill_at_any_moment_of_the_start_keeps_the_guest_and_an_intact_profile()
    {
        string[] moments =
            ["trackEvent name:Login_ConnectToLoginReq", "login response", "socket msg", "[Default]: OpenWindow : HomeMainView"];
        using var display = new VirtualDisplay();
        string? guest = null;
        // Eight launches on one profile: forwards, when the first may leave no guest, then
        // backwards, when even the earliest kill must find the guest of the runs before.
        foreach (var moment in moments.Concat(moments.Reverse()))
        {
            using (var game = Start(display.Name, "--size", Smallest))
                game.WaitForLine(moment);

            // Before its request has gone out, the login server cannot know of a guest yet; from then on it must stay.
            var seen = GuestOnDisk();
            Assert.True(seen is not null || (guest is null && moment == moments[0]), $"No guest was on the disk after '{moment}'.");
            guest ??= seen;
            // When nothing was seen, guest is still null too, as the assertion above made sure,
            // and the comparison passes.
            Assert.Equal(guest, seen ?? guest);
        }

        Assert.Empty(Directory.GetFiles(_profile.Path, "preferences.json.damaged*"));
        Assert.Equal(guest, PlayUntilKilled(display));
    }

    [Fact]
    public void A_profile_serves_one_game_at_a_time_and_is_free_again_after_a_crash()
    {
        using var display = new VirtualDisplay();
        using (Start(display.Name))
        {
            // Waits for the first game's window, so that the game is well under way before the
            // second asks for the same profile.
            display.Do("search --sync --name Roadstead");
            AssertRefused(Start(display.Name), "already running");
        }

        // Being refused for the display, and not as already running, shows that the killed game no
        // longer holds the profile.
        AssertRefused(Start(display: null), "no display");
    }

    /// <summary>
    /// Takes over the game and disposes it. A refusal is exit code 1 and exactly one line, counting
    /// both output streams; WaitForExit has drained them before Lines is read.
    /// </summary>
    private static void AssertRefused(RunningProgram game, string expected)
    {
        using (game)
        {
            Assert.Equal(1, game.WaitForExit());
            Assert.Contains(expected, Assert.Single(game.Lines));
        }
    }

    /// <summary>Kills the game as soon as the login server has admitted it, and returns the guest id that is then on the disk.</summary>
    private string? PlayUntilKilled(VirtualDisplay display)
    {
        using (var game = Start(display.Name, "--size", Smallest))
            game.WaitForLine("login response");

        return GuestOnDisk();
    }

    private string? GuestOnDisk() => File.Exists(_profile["preferences.json"])
        ? JsonNode.Parse(File.ReadAllText(_profile["preferences.json"]))?["UUID"]?["Text"]?.GetValue<string>()
        : null;

    private RunningProgram Start(string? display, params string[] options) =>
        RunningProgram.Built(display, "Roadstead", [.. options, "--profile", _profile.Path]);
}
