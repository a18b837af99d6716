/*
 * Checks binding, unbinding and querying a platform account over the scripted web server. The
 * constructor logs in first, because the requests carry the token from that login; a test then
 * sets an answer, sends a request, and waits for an event or for background work to end.
 */
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;

namespace Roadstead.Client.Tests.Networking;

public sealed class BindingTests : IDisposable
{
    private readonly ConnectionRig _rig = new();

    public BindingTests() => _rig.LogIn();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Binding_and_unbinding_carry_the_token_and_update_the_bound_platforms()
    {
        var changes = 0;
        EventHelper.BindInfoChanged += () => changes++;
        _rig.Web.Answer("/bind", """{"state":1,"platformType":1}""");
        _rig.Web.Answer("/unbind", """{"state":1,"platformType":3}""");

        PlayerNetManager.ReqPlatformBind(1, "x&y", "Ann");
        _rig.Await(() => changes == 1);
        PlayerNetManager.ReqPlatformUnbind(3);
        _rig.Await(() => changes == 2);

        // The ampersand in the account is escaped as %26, since it would otherwise start a new
        // parameter.
        Assert.Equal("/bind?token=abc&platformType=1&platformAccount=x%26y", _rig.Web.CallsTo("/bind").Single().Target);
        Assert.Equal("/unbind?token=abc&platformType=3", _rig.Web.CallsTo("/unbind").Single().Target);
        // The login reported platform 3 as bound; binding 1 and unbinding 3 leaves 1.
        Assert.Equal([1], PlayerData.LoginInfo!.bindInfos!);
        Assert.Equal(["UI_Message_Text_Binding", "UI_Message_Text_Unbinding"], _rig.AllBoxTexts());
    }

    [Fact]
    public void The_answer_to_a_query_is_posted_whole()
    {
        GainPlatformInfoDownMessage? answer = null;
        EventHelper.ServerPlatformBindInfo += reply => answer = reply;
        // The time exceeds the 32-bit range, and the server name is left out to show that it
        // arrives as null.
        _rig.Web.Answer("/gain", """{"state":1,"isBind":true,"player_name":"Bo","last_login_time":5000000000}""");

        PlayerNetManager.CheckPlatformBindInfo(3, "id", "Ann");
        _rig.Await(() => answer is not null);

        Assert.Equal((true, "Bo", 5_000_000_000, null), (answer!.isBind, answer.player_name, answer.last_login_time, answer.server_name));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("<html>", "PlatformOption  GainBindInfo_Res URL/gain?platformType=3")]
    [InlineData("""{"state":0,"errorCode":10004}""", " Error::10004 Binded userid:")]
    [InlineData("""{"state":0,"errorCode":4}""", null)]
    public void A_failed_request_changes_nothing_and_never_shows_the_token(string reply, string? box)
    {
        EventHelper.ServerPlatformBindInfo += _ => Assert.Fail("A failure was posted as an answer.");
        _rig.Web.Answer("/gain", reply);

        PlayerNetManager.CheckPlatformBindInfo(3, "id", "Ann");
        // A failure raises no event to wait for, so the test waits for the work to finish.
        _rig.Await(() => !_rig.Host.HasBackgroundWork);

        // The whole text is compared, so a token in the address would fail it. A null means no box
        // came up.
        Assert.Equal(box?.Replace("URL", _rig.Web.Url), _rig.AllBoxTexts().SingleOrDefault());
    }
}
