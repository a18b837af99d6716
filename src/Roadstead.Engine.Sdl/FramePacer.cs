using static SDL.SDL3;

namespace Roadstead.Engine.Sdl;

/// <summary>Holds a frame rate by sleeping. Where the display's refresh already holds it, there is nothing left to sleep.</summary>
internal sealed class FramePacer
{
    private const int DefaultRate = 60;
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _due;

    public void WaitForNextFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        // Counting from the last deadline evens out oversleeping; a late frame is not made up for.
        _due = Math.Max(_due + NanosecondsPerSecond / (ulong)(framesPerSecond > 0 ? framesPerSecond : DefaultRate), now);
        SDL_DelayNS(_due - now);
    }
}
