using System.Runtime.InteropServices;

namespace Roadstead.Engine.Sdl.Rendering;

/// <summary>Tunes the C library's allocator for the software renderer.</summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int Mebibyte = 1 << 20;

    /// <summary>
    /// The software renderer frees a frame's triangles and allocates them again for the next. Left alone, the allocator
    /// hands that memory back to the system each time, and faulting it in again nearly doubles the time of a busy frame.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(TrimThresholdOption, 48 * Mebibyte);
            SetOption(MapThresholdOption, 16 * Mebibyte);
        }
        catch (TypeLoadException)
        {
            // Another C library, with habits of its own.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
