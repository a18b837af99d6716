/*
 * Makes the loading fail in several ways and checks that it ends in the right message box. A fake
 * web server plays the version server and, through LaunchAgainstFake, the login server as well;
 * its answers must be set before the launch, which asks for them. AssertStopsWith then checks the
 * text, the scene and that the box can be confirmed.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;
using Roadstead.Client.Startup;

namespace Roadstead.Game.Tests.Startup;

/// <summary>Whatever stops the loading, the player is left with a box that they can read and answer.</summary>
public sealed class LoadingFailureTests : IDisposable
{
    /// <summary>
    /// A text id like the others, although it is a sentence: AssertStopsWith expects the box to
    /// show its translation and not the id.
    /// </summary>
    private const string NoVersionServer = "后端没有开启版本服务器";

    private readonly FakeWebServer _web = new();

    public void Dispose() => _web.Dispose();

    [Fact]
    public void An_outdated_client_is_sent_to_the_store_and_never_logs_in()
    {
        _web.Answer("/version", """{"version":"1.3.0"}""");
        using var game = LaunchAgainstFake(version: "1.2.3");

        AssertStopsWith(game, "System_Update_Des");

        Assert.EndsWith("/store/apps/details?id=com.wiv.vorla.gp", Assert.Single(game.Backend.OpenedUrls));
        Assert.Empty(_web.CallsTo("/login"));
    }

    [Theory]
    [InlineData("<html>", "", NoVersionServer)]
    [InlineData("""{"version":"1.9.5"}""", "", "UI_LobbyServer_Error")]
    [InlineData("""{"version":"1.9.5"}""", """{"state":1,"serverState":0}""", "UI_Server_State_Maintained")]
    public void A_server_that_will_not_do_ends_in_its_box(string versionReply, string loginReply, string textId)
    {
        _web.Answer("/version", versionReply);
        _web.Answer("/login", loginReply);
        // Compared as text, 1.10.0 would come before 1.9.5 and the client would count as outdated;
        // compared by number it is newer and goes on to the login.
        using var game = LaunchAgainstFake(version: "1.10.0");

        AssertStopsWith(game, textId);
    }

    [Fact]
    public void A_restart_without_a_login_server_stays_on_the_loading_screen()
    {
        _web.Answer("/version", """{"version":"1.0.0"}""");
        // Only the version port leads to the fake, so the first login reaches the rig's own
        // server, which is stopped further down.
        using var game = GameRig.InCity(new GameOptions { BeforeLaunch = _ => ServerAddresses.VersionPort = _web.Port });

        LoginServiceManager.Instance.RestartGame();
        GameServerClient.Instance.Dispose();
        game.StopServer();

        AssertStopsWith(game, "UI_LobbyServer_Error");
    }

    [Theory]
    [InlineData("Tables/buildinglevel", "buildinglevel")]
    [InlineData("Data/InnerCity", "map")]
    public void A_corrupt_content_file_ends_in_a_box_that_quits(string path, string mention)
    {
        using var game = new GameRig(new GameOptions { BeforeLaunch = rig => rig.Catalog.Add(path, () => new DataAsset([0x0A, 0x7F, 1])) });

        Assert.Contains(mention, game.WaitForBox());
        game.ConfirmBox();

        Assert.True(game.Host.IsQuitRequested);
        Assert.Equal(SceneNames.Loading, Stage.ActiveScene.Name);
    }

    private static void AssertStopsWith(GameRig game, string textId)
    {
        var text = game.WaitForBox();
        // Gives the loading three more seconds to carry on behind the box, which would show in the
        // scene checked below.
        game.Advance(3);

        // If a missing translation came back as its own id, the equality below would still hold;
        // this check catches that.
        Assert.NotEqual(textId, text);
        Assert.Equal(LangUtil.GetString(textId), text);
        Assert.True(game.IsShown("LoadingRoot"));
        Assert.Equal(SceneNames.Loading, Stage.ActiveScene.Name);

        // Fails if the loading screen covers the box.
        game.ConfirmBox();
    }

    private GameRig LaunchAgainstFake(string version) =>
        new(new GameOptions { Version = version, BeforeLaunch = _ => ServerAddresses.LoginPort = ServerAddresses.VersionPort = _web.Port });
}
