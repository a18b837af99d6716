/*
 * Drives the login from the HTTP request to /login, through the connection to the game server it
 * names, to the login message and its reply 10002. ConnectionRig supplies a fake for each server;
 * a test changes a reply or disposes a server, then reads the requests, frames, logged events and
 * message boxes that result. Failures fall into two groups: those that are retried until six
 * attempts are used up, and final answers that are shown at once.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;
using Roadstead.Client.Startup;

namespace Roadstead.Client.Tests.Networking;

public sealed class LoginTests : IDisposable
{
    private const string DeadEnd = "UI_LobbyServer_Error";

    private readonly ConnectionRig _rig = new();

    /// <summary>
    /// Built anew from the server's calls on each read, so it grows as a test goes on; each entry
    /// is path plus query string.
    /// </summary>
    private List<string> LoginRequests => [.. _rig.Web.CallsTo("/login").Select(call => call.Target)];

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_first_login_is_a_guest_login_whose_bytes_are_exact_and_later_headers_carry_the_user_id()
    {
        _rig.LogIn();
        PlayerNetManager.NotifyBuildQueueEnd(1);
        // Frame 0 is the login message and frame 1 the build queue notice, which is sent only to
        // get a header written after the login.
        _rig.Await(() => _rig.Peer.Frames.Count == 2);

        Assert.Matches($"^/login\\?loginType=1&clientUuid=[0-9a-f]{{32}}&deviceId={App.DeviceId}$", Assert.Single(LoginRequests));
        // Compared as raw bytes, so a change in field order, width or byte order fails here even
        // if both ends of the fake connection would still agree.
        Assert.Equal("78787800002711" + "0000000000000000" + "000000050A03616263", Convert.ToHexString(_rig.Peer.Frames[0].Bytes));
        Assert.Equal(42, _rig.Peer.Frames[1].UserId);
        Assert.Equal("42", CacheDataUtils.GetString(DataKey.UserId));
        Assert.Equal([3], PlayerData.LoginInfo!.bindInfos!);

        // The second request equals the first only if clientUuid is kept between logins instead of
        // being drawn again.
        _rig.LogIn();
        Assert.Equal(LoginRequests[0], LoginRequests[1]);
    }

    /// <summary>
    /// The rows vary how the token is written: plain, with white space around the colon, with an
    /// escaped letter in the name and an escaped quote in the value, given twice, and cut off
    /// before its closing quote. A filter that looks for one fixed spelling passes only some of
    /// them.
    /// </summary>
    [Theory]
    [InlineData("\"token\":\"s3cret\"")]
    [InlineData("\"token\" \n:\t \"s3cret\"")]
    [InlineData("\"\\u0074oken\":\"x\\\"s3cret\"")]
    [InlineData("\"token\":\"s3cret\",\"token\":\"s3cret\"")]
    [InlineData("\"token\":\"s3cret")]
    public void The_token_reaches_no_log_and_no_file_however_the_reply_is_formatted(string tokenField)
    {
        _rig.Web.Answer("/login", _rig.Admission().Replace("\"token\":\"abc\"", tokenField));

        LoginServiceManager.Instance.ConnectToAccountServer();
        _rig.Await(() => _rig.HasLogged("Login_ConnectToLoginRes"));
        // The bind request and the save make the client send and store its state after the login,
        // so the file search below covers what they write.
        PlayerNetManager.ReqPlatformBind(3, "id", "name");
        Preferences.Save();

        // Shows that the response was logged at all; without this the next assertion would also
        // pass on an empty log.
        Assert.True(_rig.HasLogged("login response{\"state\":1"));
        Assert.False(_rig.HasLogged("s3cret"));
        Assert.All(Directory.GetFiles(_rig.Profile.Path, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain("s3cret", File.ReadAllText(file)));
    }

    [Fact]
    public void With_the_login_server_down_six_requests_are_tried()
    {
        _rig.Web.Dispose();

        _rig.StartLoginStep();
        // With no server answering, the run ends in this event, not in
        // Login_ConnectToLoginTryFail, which ends a run of unusable replies.
        _rig.Await(() => _rig.HasLogged("Login_ConnectToGameTryFail"));

        Assert.All(_rig.AllBoxTexts(), text => Assert.Equal(DeadEnd, text));
        Assert.Equal(6, _rig.CountLogged("Login_ConnectToLoginReq"));
        // The last box must stay open until it is confirmed, because confirming it is what quits
        // the application.
        Assert.True(_rig.Boxes[^1].DontClose);
        _rig.Boxes[0].ConfirnAction!();
        Assert.True(_rig.Host.IsQuitRequested);
    }

    [Fact]
    public void With_the_game_server_down_the_whole_login_runs_six_times()
    {
        _rig.Game.Dispose();

        _rig.StartLoginStep();
        _rig.Await(() => _rig.HasLogged("Login_ConnectToGameTryFail"));

        // Each refused connection shows its own box and starts again from /login, so six rounds
        // give six boxes, a seventh that ends the run, and six HTTP requests.
        Assert.Equal([.. Enumerable.Repeat("UI_GameServer_Error", 6), DeadEnd], _rig.AllBoxTexts());
        Assert.Equal(6, LoginRequests.Count);
    }

    /// <summary>
    /// These replies count as unusable and are asked for again: no text, no JSON, a JSON null, an
    /// unknown state, no hostInfo, a host name where an address is needed, and a port one above the
    /// maximum of 65535.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("null")]
    [InlineData("""{"state":2,"serverState":1}""")]
    [InlineData("""{"state":1,"serverState":1}""")]
    [InlineData("""{"state":1,"serverState":1,"hostInfo":{"host":"localhost","port":1}}""")]
    [InlineData("""{"state":1,"serverState":1,"hostInfo":{"host":"127.0.0.1","port":65536}}""")]
    public void Six_unusable_replies_end_in_one_event_and_one_box(string reply)
    {
        _rig.Web.Answer("/login", reply);

        var step = _rig.StartLoginStep();
        _rig.Await(() => _rig.HasLogged("Login_ConnectToLoginTryFail"));

        Assert.Equal([DeadEnd], _rig.AllBoxTexts());
        // Progress must stay at 0, or the loading sequence would go on without a login.
        Assert.Equal((6, 1, 0f), (LoginRequests.Count, _rig.CountLogged("Login_ConnectToLoginTryFail"), step.LoadingProgress));
    }

    /// <summary>
    /// The second row spells the key ServerState. Names are matched by case, so it goes unread and
    /// the reply is treated like serverState 0. Error code 4 has no text of its own and falls back
    /// to the general one.
    /// </summary>
    [Theory]
    [InlineData("""{"state":1,"serverState":0,"hostInfo":{"host":"127.0.0.1","port":PORT}}""", "UI_Server_State_Maintained")]
    [InlineData("""{"state":1,"ServerState":1,"hostInfo":{"host":"127.0.0.1","port":PORT}}""", "UI_Server_State_Maintained")]
    [InlineData("""{"state":0,"errorCode":10001}""", " Error::10001 LoginTypeError userid:")]
    [InlineData("""{"state":0,"errorCode":10003}""", " Error::10003 AccountNoExsit userid:")]
    [InlineData("""{"state":0,"errorCode":10005}""", " Error::10005 UnBind userid:")]
    [InlineData("""{"state":0,"errorCode":4}""", DeadEnd)]
    public void A_final_answer_to_a_guest_shows_a_quit_box_and_is_not_asked_again(string reply, string box)
    {
        // The real port is filled in so that the address is usable; then only the server state can
        // explain why no connection is made.
        _rig.Web.Answer("/login", reply.Replace("PORT", $"{_rig.Game.Port}"));

        _rig.StartLoginStep();
        _rig.WaitUntil(() => _rig.Boxes.Count > 0);

        Assert.Equal([box], _rig.AllBoxTexts());
        Assert.Single(LoginRequests);
        Assert.Empty(_rig.Game.Connections);
        Assert.True(_rig.Boxes[0].DontClose);
        _rig.Boxes[0].ConfirnAction!();
        Assert.True(_rig.Host.IsQuitRequested);
    }

    [Fact]
    public void A_platform_account_that_the_server_does_not_know_is_forgotten_for_one_guest_login()
    {
        // A stored platform makes the first request a loginType=2 login, and the id contains an
        // ampersand and a space to show that it is escaped in the query.
        CacheDataUtils.SaveInt(DataKey.PlayerLoginPlatform, 3);
        CacheDataUtils.SaveString(DataKey.PlatformUserId, "a&b c");
        CacheDataUtils.SaveString(DataKey.PlatformUserName, "Ann");
        _rig.Web.Answer("/login", call => call.Target.Contains("loginType=2") ? """{"state":0,"errorCode":10003}""" : _rig.Admission());

        _rig.LogIn();

        Assert.Collection(
            LoginRequests,
            first => Assert.Equal("/login?loginType=2&platformType=3&platformAccount=a%26b%20c", first),
            second => Assert.StartsWith("/login?loginType=1&", second));
        // All three keys must be gone, or the next start would try the unknown account again.
        Assert.DoesNotContain([DataKey.PlayerLoginPlatform, DataKey.PlatformUserId, DataKey.PlatformUserName], CacheDataUtils.HasKey);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x12, 0x7F })]
    public void An_empty_or_undecodable_login_reply_ends_in_a_box(byte[] body)
    {
        _rig.AwaitLoginMessage(LoginServiceManager.Instance.ConnectToAccountServer);

        // The frame is delivered by hand once the login message is out, so the body reaches the
        // client exactly as given. An empty body must be refused like one that cannot be decoded,
        // not taken as a player without data.
        _rig.Deliver(FakeGameServer.Frame(10002, body));

        Assert.Equal([DeadEnd], _rig.AllBoxTexts());
        Assert.False(PlayerModel.IsPlayerDataReady);
    }

    [Theory]
    [InlineData("empty reply", DeadEnd)]
    [InlineData("no login server", DeadEnd)]
    [InlineData("no game server", "UI_GameServer_Error")]
    public void A_reconnection_that_fails_during_play_ends_in_a_box_that_cannot_be_tapped_away(string failure, string box)
    {
        _rig.LogIn();
        // Dropping the client after a complete login stands for a connection lost during play.
        GameServerClient.Instance.Dispose();
        if (failure == "empty reply")
            _rig.Web.Answer("/login", "");
        else if (failure == "no login server")
            _rig.Web.Dispose();
        else
            _rig.Game.Dispose();

        LoginServiceManager.Instance.ReconnectedToServer();
        // The failures do not all end in the same way, so the wait accepts either the error state
        // or a logged failure.
        _rig.Await(() => GameServerClient.Instance.NetWorkState == NetWorkState.Error || _rig.HasLogged("Failed"));

        Assert.Equal([box], _rig.AllBoxTexts());
        Assert.True(_rig.Boxes[0].DontClose);
    }

    [Fact]
    public void After_a_restart_the_step_waits_for_its_own_reply_and_another_user_inherits_nothing()
    {
        // The first user gets a road at (3, 4) and a build queue, so that anything left over can
        // be seen after the second login.
        _rig.LogIn(new SynchDataInfo
        {
            RoadBaseInfos = { new RoadBaseInfo { Coordinate = new Coordinate { X = 3, Z = 4 } } },
            BuildQueueBaseInfo = { new BuildQueueBaseInfo { Bqid = 9, BuildQueueState = 1 } },
        });
        LoginServiceLoadingItem step = null!;

        _rig.AwaitLoginMessage(() => step = _rig.StartLoginStep());
        // Player data from the first login is still in memory during these frames; the step must
        // not take it for its own reply.
        _rig.Step(5);
        Assert.Equal(0, step.LoadingProgress);
        // User 43 arrives without roads or queues, so the checks below fail if the new data is
        // merged into the old instead of replacing it.
        _rig.Push(10002, _rig.LoginReply(userId: 43));
        _rig.Step(3);

        Assert.Equal(1, step.LoadingProgress);
        Assert.False(PlayerModel.PlayerData.PlayerDataRoad.IsRoad(3, 4));
        Assert.Equal(0, BuildQueueManager.GetMaxCanUseQueue(PlayerModel.PlayerData, out _));
    }
}
