using Microsoft.Data.Sqlite;

namespace Roadstead.Server.Tests;

public class StartTests : ServerTest
{
    private string DatabaseFile => Path.Combine(Rig.Options.DataFolder, Database.FileName);

    [Fact]
    public void A_port_that_is_taken_gives_way_to_a_free_one_unless_it_was_demanded()
    {
        var second = Rig.Options with { DataFolder = Rig.Options.DataFolder + "2", Port = Rig.Server.LoginEndPoint.Port };
        Assert.Contains($":{second.Port}", Refusal(second with { FallBackToFreePort = false }));

        using var server = LocalServer.Start(second);

        Assert.NotEqual(second.Port, server.LoginEndPoint.Port);
        Assert.Equal(server.GameEndPoint.Port, (int)new LoginClient(server.LoginEndPoint).GuestLogin("alice")["hostInfo"]!["port"]!);
    }

    [Fact]
    public void A_data_folder_serves_one_server_at_a_time_and_stopping_closes_the_connections()
    {
        var player = Rig.LogIn("res 7 5");

        Assert.Contains("in use", Refusal(Rig.Options));
        Assert.Equal(5, player.Sync()[ResourceType.Gold]);

        Rig.Restart();
        Assert.Null(player.Receive());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_database_is_refused_and_left_as_it_is(int damagedFrom)
    {
        Rig.LogIn();
        Rig.Server.Dispose();
        var bytes = File.ReadAllBytes(DatabaseFile);
        bytes.AsSpan(damagedFrom, 4096).Fill(0x5A);
        File.WriteAllBytes(DatabaseFile, bytes);

        Assert.Contains(DatabaseFile, Refusal(Rig.Options));
        Assert.Equal(bytes, File.ReadAllBytes(DatabaseFile));
    }

    [Fact]
    public void A_database_of_a_newer_version_is_refused()
    {
        Tamper("PRAGMA user_version = 2");

        Assert.Contains("newer version", Refusal(Rig.Options));
    }

    [Fact]
    public void A_city_that_cannot_be_read_is_not_replaced_by_a_new_one()
    {
        Rig.LogIn();
        Tamper("UPDATE accounts SET city = x'0A7F'");
        Rig.Restart();

        var player = Rig.Connect();
        player.Send(10001, new UserLoginUp { Token = Rig.Http.GuestToken("alice") });

        Assert.Equal(90001, player.Receive()?.Command);
        Assert.Contains(Rig.Log, line => line.Contains("city of user 1"));
        Rig.LogIn(guestId: "bob");
        Assert.Equal("0A7F", Tamper("SELECT hex(city) FROM accounts WHERE id = 1"));
    }

    [Fact]
    public void The_login_that_a_start_goes_through_beforehand_keeps_nothing()
    {
        Rig.LogIn("res 7 5");
        Rig.Advance(3600);
        const string Saved = "SELECT group_concat(id || ':' || last_login || ':' || hex(city)) FROM accounts";
        var before = Tamper(Saved);

        // A restart rehearses a login on the city played last, an hour behind, and its disposal waits for that.
        Rig.Restart();

        Assert.Equal(before, Tamper(Saved));
    }

    [Fact]
    public void Missing_game_data_is_named_and_the_folder_is_freed_again()
    {
        Rig.Server.Dispose();

        Assert.Contains("nowhere", Refusal(Rig.Options with { ContentFolder = "nowhere" }));
        Rig.Restart();
    }

    private static string Refusal(ServerOptions options) => Assert.Throws<ServerStartException>(() => LocalServer.Start(options)).Message;

    private object? Tamper(string sql)
    {
        Rig.Server.Dispose();
        using var connection = new SqliteConnection($"Data Source={DatabaseFile};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
