using static SDL.SDL3;

namespace Roadstead.Engine.Sdl;

/// <summary>Holds a frame rate by sleeping. Where the display's refresh already holds it, there is nothing left to sleep.</summary>
internal sealed class FramePacer
{
    private const int DefaultRate = 60;
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _due;

    /// <summary>
    /// True when the last frame ended after its deadline, yet less than a frame after it: the next frame is due at once, and
    /// the grid is kept.
    /// </summary>
    public bool IsLate { get; private set; }

    /// <summary>
    /// Waits until the next frame is due. A frame that is on time, or so late that the grid starts anew, is first shown; a
    /// frame that is a little late is left for <paramref name="show"/> to be called on later, while the next one is made.
    /// </summary>
    public void WaitForNextFrame(int framesPerSecond, Action show)
    {
        Delay(SDL_GetTicksNS(), framesPerSecond);
        if (IsLate)
            return;

        show();
        var now = SDL_GetTicksNS();
        if (_due > now)
            SDL_DelayNS(_due - now);
    }

    /// <summary>
    /// How long to sleep from <paramref name="now"/> until the next frame is due. Deadlines keep to a grid of whole frames,
    /// so that a frame that ran a little late is made up for by the next one sleeping less, and the rate holds while frames
    /// take about as long as it allows; a frame that falls a whole frame behind starts the grid anew, so that a stall is
    /// not followed by a burst.
    /// </summary>
    internal ulong Delay(ulong now, int framesPerSecond)
    {
        var period = NanosecondsPerSecond / (ulong)(framesPerSecond > 0 ? framesPerSecond : DefaultRate);
        _due += period;
        if (_due + period <= now)
            _due = now;

        IsLate = _due < now;
        return _due > now ? _due - now : 0;
    }
}
