using System.Collections;

namespace Roadstead.Client.Startup;

/// <summary>A launcher for an opening film: replaces every loaded scene with the loading scene when the film is over.</summary>
public sealed class JumpToLoadingScene : Component
{
    private const float DelaySeconds = 17;

    protected override void OnStart() => StartRoutine(Jump());

    private static IEnumerator Jump()
    {
        yield return Wait.Seconds(DelaySeconds);
        Stage.Load(SceneNames.Loading);
    }
}
