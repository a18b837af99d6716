using Roadstead.Client.Foundation;
using Roadstead.Client.PlatformServices;

namespace Roadstead.Client.Startup;

/// <summary>Opens the loading scene with the loading screen or, in a development build, with the server picker.</summary>
public sealed class StartServerManager : Component
{
    public SceneObject SelectServerRoot = null!;

    /// <summary>Must be inactive in the scene: it destroys itself when it is switched off.</summary>
    public SceneObject LoadingRoot = null!;

    public void ReleaseOrDebug()
    {
        NativeController.Instance.DestoryLoadingSplash();
        LoadingRoot.SetActive(SystemGlobalSettings.IsRelease);
        if (!SystemGlobalSettings.IsRelease)
            SelectServerRoot.SetActive(true);
    }

    protected override void OnStart() => ReleaseOrDebug();
}
