/*
 * Covers the server picker that a development build shows before login: what its fields, toggles
 * and drop-down save, and what becomes of that choice at a relaunch or restart. The constructor
 * launches one rig per test and waits until the picker can be used, and Dispose ends the rig. The
 * tests change the picker through its controls, then compare the controls with the saved address
 * in Saved. After each relaunch they must wait for the picker again before touching it.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;

namespace Roadstead.Game.Tests.Startup;

public sealed class ServerPickerTests : IDisposable
{
    private readonly GameRig _game = new(new GameOptions { IsDevelopment = true });

    public ServerPickerTests() => AwaitPicker();

    private static (string Host, int Port) Saved => (CacheDataUtils.GetString(DataKey.LoginUrl), CacheDataUtils.GetInt(DataKey.LoginPort));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_typed_port_is_where_the_login_goes_and_survives_a_relaunch()
    {
        using var other = new FakeWebServer();
        // The game answers this reply with a box, so once the box is up the login call has been
        // made and can be counted.
        other.Answer("/login", """{"state":1,"serverState":0}""");
        Assert.False(_game.IsShown("LoadingRoot"));

        _game.Type("Port", $"{other.Port}");
        _game.Click("Connect");
        _game.WaitForBox();
        Assert.Single(other.CallsTo("/login"));

        _game.Relaunch();
        AwaitPicker();
        Assert.Equal($"{other.Port}", _game.Find<TextField>("Port").Text);
        Assert.False(_game.Find<Toggle>("Servers/Server").IsOn);
    }

    [Fact]
    public void A_choice_of_the_built_in_server_follows_it_to_another_port_and_a_typed_one_stays()
    {
        _game.WaitForCity();
        var first = _game.Server.LoginEndPoint.Port;

        // With its port taken the built-in server comes up on another one. The saved address must
        // move along, because the choice was the server's entry and not a number.
        _game.Relaunch(TimeSpan.Zero, portTaken: true);
        AwaitPicker();
        Assert.NotEqual(first, _game.Server.LoginEndPoint.Port);
        Assert.Equal(("127.0.0.1", _game.Server.LoginEndPoint.Port), Saved);
        Assert.True(_game.Find<Toggle>("Servers/Server").IsOn);
        _game.WaitForCity();

        _game.Relaunch();
        AwaitPicker();
        // The same number as before, but typed this time, so it must stay saved although the
        // server moves away again.
        _game.Type("Port", $"{first}");
        _game.Relaunch(TimeSpan.Zero, portTaken: true);
        AwaitPicker();
        Assert.Equal(("127.0.0.1", first), Saved);
        Assert.False(_game.Find<Toggle>("Servers/Server").IsOn);
    }

    [Fact]
    public void Toggles_drop_down_and_fields_stay_in_step()
    {
        var local = Saved;
        // The second entry gives the picker two toggles to switch between. The typed host is then
        // saved as it stands, even beside a port that is no number.
        Stage.Find<ServerSelectModelView>()!.UrlNameInfoListField.Add(new("10.0.0.2", 7, "Other"));
        _game.Type("Host", "typed");
        _game.Type("Port", "x");
        Assert.Equal("typed", Saved.Host);
        var toggles = _game.FindAll("Servers/Server").Select(toggle => toggle.Require<Toggle>()).ToList();

        _game.Click(toggles[1]);
        Assert.Equal(("10.0.0.2", 7), Saved);
        _game.Click(toggles[0]);
        Assert.Equal(local, Saved);
        // Toggle 0 is on at this point, so choosing option 1 in the list has to move both the
        // toggles and the fields.
        _game.Click("ServerList");
        _game.Click("ServerList/Option1");

        Assert.Equal(("10.0.0.2", "7"), (_game.Find<TextField>("Host").Text, _game.Find<TextField>("Port").Text));
        Assert.Equal([false, true], toggles.Select(toggle => toggle.IsOn));
        Assert.Equal(["Local", "Other"], _game.Find<DropDown>("ServerList").Options);
    }

    [Fact]
    public void The_local_server_is_the_default_and_the_picker_returns_at_each_restart()
    {
        _game.WaitForCity();

        LoginServiceManager.Instance.RestartGame();
        AwaitPicker();

        Assert.Equal(("127.0.0.1", _game.Server.LoginEndPoint.Port), Saved);
    }

    private void AwaitPicker() => _game.WaitUntil(() => _game.CanReach("ServerSelect/Connect"));
}
