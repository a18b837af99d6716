using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.PlatformServices;

/// <summary>Puts an answer off, so that it never arrives inside the call that asked for it.</summary>
public static class NextFrame
{
    public static void Run(Action action) => Utility.UtilityStartCoroutine(AfterOneFrame(action));

    private static IEnumerator AfterOneFrame(Action action)
    {
        yield return null;
        action();
    }
}
