/*
 * Assembles the objects of the start-up scene: the managers, the download components, the canvas,
 * the debug menu and a launcher. Build makes the canvas first and passes the swap mask that hangs
 * on it to Systems, which gives it to the scene loader together with the animator that runs the
 * scene flow's graph. SignIn hangs the platform logins under the managers.
 */
using Roadstead.Client.Audio;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Screens;
using Roadstead.Client.Startup;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Scenes;

/// <summary>The first scene, loaded once. All but its launcher lives for the whole process, so every singleton belongs here.</summary>
public static class SplashScene
{
    private const int FramesPerSecond = 60;
    private const int DownloadAgents = 4;
    private const float DownloadTimeOutSeconds = 30;

    public static SceneObject[] Build()
    {
        // The canvas is built before the managers, though it follows them in the returned array:
        // the loader in Systems needs the mask, and the mask needs the canvas as its parent.
        var canvas = UiRoot.Build();
        var mask = canvas.Add(LoadingScreen.SwapMask());
        return [Systems(mask), Downloads(), canvas, DebugMenu.Build(), new SceneObject("Launcher") { new StartLoading() }];
    }

    /// <summary>The managers, which wake in this order.</summary>
    private static SceneObject Systems(SceneObject swapMask)
    {
        // Kept in a local because the same instance goes in twice, as a component here and as the
        // loader's animator. A second one would run a graph that the loader does not refer to.
        var flow = new StateAnimator { Graph = SceneFlow.Graph() };
        return new SceneObject("Systems")
        {
            new Utility(),
            new SystemGlobalSettings(),
            new VersionBranch(),
            new SoundManager(),
            new SetTargetFrame { TargetFrame = FramesPerSecond },
            new ClientMain { GdsTextAssets = [.. AssetLibrary.LoadAll<DataAsset>(ContentCatalog.TablesFolder)] },
            flow,
            new SceneLoadManager { SceneStateAnimator = flow, SceneLoad = swapMask },
            new MessageBoxManager(),
            new ForceGuideManager(),
            new GuideFingerTipManager(),
            new RichAttributionUtil(),
            new SupportChatUtil(),
            SignIn(),
        };
    }

    /// <summary>
    /// Each login is both a component of this object and an entry in the controller's list, so a
    /// further platform has to be added in both places.
    /// </summary>
    private static SceneObject SignIn()
    {
        var social = new SocialNetworkLogin { PlatformID = PlatformType.SocialNetwork };
        var games = new GamesServiceLogin { PlatformID = PlatformType.GamesService };
        return new SceneObject("SignIn") { social, games, new PlatformLoginController { PlatformList = [social, games] } };
    }

    private static SceneObject Downloads() => new("Downloads")
    {
        new Game(),
        new EventComponent(),
        new DownloadComponent
        {
            DownloadAgentHelperTemplate = new SceneObject("Agent").Add<HttpDownloadAgentHelper>(),
            DownloadAgentHelperCount = DownloadAgents,
            TimeOut = DownloadTimeOutSeconds,
        },
    };
}
