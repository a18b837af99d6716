/*
 * Checks the HTTP side of the server: version, guest and platform logins, binding of platform
 * accounts, token lifetime and access to receipts. A login over HTTP returns a token and the game
 * server's host and port; the token then opens the game connection and decides which player is
 * meant. Most tests go through the rig's HTTP client, while the receipt test builds the API by
 * itself to choose the caller's address.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Roadstead.Server.Tests;

public class LoginTests : ServerTest
{
    [Fact]
    public void The_version_is_the_games_own()
    {
        Assert.Equal("""{"state":1,"errorCode":0,"version":"1.0.0","cdnUrl":""}""", Rig.Http.Get("/version").ToJsonString());
    }

    [Fact]
    public void A_guest_id_leads_to_the_same_account_with_a_new_token_each_time()
    {
        var reply = Rig.Http.GuestLogin("alice");

        Assert.Equal((1, 1, Rig.Now), ((int)reply["state"]!, (int)reply["serverState"]!, (long)reply["tokenCreateTime"]!));
        Assert.Equal($$"""{"host":"127.0.0.1","port":{{Rig.Server.GameEndPoint.Port}}}""", reply["hostInfo"]!.ToJsonString());
        Assert.NotEqual((string)reply["token"]!, Rig.Http.GuestToken("alice"));
        // Ids are given in the order of first login, and the second login of alice finds her first
        // account again.
        Assert.Equal([1, 2, 1], new[] { "alice", "bob", "alice" }.Select(guest => Rig.LogIn(guestId: guest).Welcome.UserId));
    }

    /// <summary>
    /// Attribute arguments must be constants, so TOKEN stands in the text until the test replaces
    /// it with a valid one. Code 10003 means a well-formed account that is bound to nobody, and
    /// 10002 an unusable platform type or an empty account.
    /// </summary>
    [Theory]
    [InlineData("/login?loginType=3", 10001)]
    [InlineData("/login?loginType=1&deviceId=x", 10001)]
    [InlineData("/login?loginType=2&platformType=4&platformAccount=a", 10002)]
    [InlineData("/login?loginType=2&platformType=1&platformAccount=a", 10003)]
    [InlineData("/bind?token=TOKEN&platformType=0&platformAccount=a", 10002)]
    [InlineData("/bind?token=TOKEN&platformType=1&platformAccount=", 10002)]
    [InlineData("/unbind?token=TOKEN&platformType=1", 10005)]
    [InlineData("/bind?token=forged&platformType=1&platformAccount=a", 20001)]
    [InlineData("/gain?platformType=1&platformAccount=a", 20001)]
    [InlineData("/receipt?productId=diamond_retired", 20002)]
    public void A_faulty_request_is_refused_with_its_code(string request, int code)
    {
        Assert.Equal(code, Rig.Http.Code(request.Replace("TOKEN", Rig.Http.GuestToken("alice"))));
    }

    [Fact]
    public void A_platform_account_belongs_to_one_player_until_it_is_unbound()
    {
        // The account holds an escaped apostrophe and ampersand, which must come back intact as
        // o'brien&co instead of splitting the query.
        const string Account = "platformType=3&platformAccount=o%27brien%26co";
        var userId = Rig.LogIn("level 1 3").Welcome.UserId;
        var (alice, bob) = (Rig.Http.GuestToken("alice"), Rig.Http.GuestToken("bob"));
        Assert.False((bool)Rig.Http.Get($"/gain?token={bob}&{Account}")["isBind"]!);

        Assert.Equal(3, (int)Rig.Http.Get($"/bind?token={alice}&{Account}")["platformType"]!);
        // Binding again by the same player succeeds, but bob gets 10004 while alice holds the
        // account.
        Assert.Equal(0, Rig.Http.Code($"/bind?token={alice}&{Account}"));
        Assert.Equal(10004, Rig.Http.Code($"/bind?token={bob}&{Account}"));
        var owner = Rig.Http.Get($"/gain?token={bob}&{Account}");
        Assert.Equal((true, "o'brien&co"), ((bool)owner["isBind"]!, (string)owner["platformAccount"]!));
        // The level is that of the castle, set to 3 by the command at the first login. Bob's token
        // is used to ask, yet the details are those of alice, the owner.
        Assert.Equal((3, Rig.Now), ((int)owner["player_level"]!, (long)owner["last_login_time"]!));

        var login = Rig.Http.Get($"/login?loginType=2&{Account}");
        var player = Rig.Connect();
        player.LogIn((string)login["token"]!);
        Assert.Equal((userId, "[3]"), (player.Welcome.UserId, login["bindedPlatforms"]!.ToJsonString()));

        Assert.Equal(0, Rig.Http.Code($"/unbind?token={alice}&platformType=3"));
        // Unbinding closes only the way in through the platform; the guest id still leads to the
        // same player below.
        Assert.Equal(10003, Rig.Http.Code($"/login?loginType=2&{Account}"));
        Assert.Equal(userId, Rig.LogIn().Welcome.UserId);
    }

    [Fact]
    public void A_token_expires_and_neither_it_nor_the_guest_id_is_written_anywhere()
    {
        var token = Rig.Http.GuestToken("secret-guest");
        // The token still works one second before its lifetime is over and is refused at exactly
        // the full lifetime, with an error for the login command followed by the closing of the
        // connection.
        Rig.Advance(Tokens.Lifetime.TotalSeconds - 1);
        Rig.Connect().LogIn(token);
        Rig.Advance(1);

        var late = Rig.Connect();
        late.Send(10001, new UserLoginUp { Token = token });

        Assert.Equal(10001, new Answer([late.Receive()!]).Error?.CommandId);
        Assert.Null(late.Receive());
        Rig.Server.Dispose();
        // Latin1 turns each byte into one character, so binary files can be searched for plain
        // text as well.
        var written = string.Concat(Directory.GetFiles(Rig.Options.DataFolder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Assert.DoesNotContain(token, written + string.Concat(Rig.Log));
        Assert.DoesNotContain("secret-guest", written);
    }

    [Theory]
    [InlineData("192.0.2.1", false, 0)]
    [InlineData("192.0.2.9", false, 20003)]
    [InlineData("192.0.2.9", true, 0)]
    public void Receipts_leave_the_servers_machine_only_in_development(string caller, bool dev, int code)
    {
        // The running server is shut down first because the test opens the same data folder
        // itself.
        Rig.Server.Dispose();
        using var database = Database.Open(Rig.Options.DataFolder);
        var receipts = new Receipts(database, GameData.Load(Rig.Options.ContentFolder));
        // A caller counts as local when its address equals the one it reached the server on.
        // Another caller gets 20003 unless Dev is on.
        var api = new LoginApi(new Accounts(database), new Tokens(Rig.Options.Clock), receipts, 0, Rig.Options with { Dev = dev });
        var call = new DefaultHttpContext
        {
            Connection = { LocalIpAddress = IPAddress.Parse("192.0.2.1"), RemoteIpAddress = IPAddress.Parse(caller) },
            Request = { Path = "/receipt", QueryString = QueryString.Create("productId", Product) },
        };

        Assert.Equal(code, (int)api.Answer(call.Request)!["errorCode"]!);
    }

    [Fact]
    public void A_server_on_all_addresses_points_to_the_one_that_was_called()
    {
        Rig.Restart(Rig.Options with { Host = IPAddress.Any });

        // A server listening on all addresses has no single host to report, so the reply must name
        // the loopback address that this client called.
        var reply = new LoginClient(new IPEndPoint(IPAddress.Loopback, Rig.Server.LoginEndPoint.Port)).GuestLogin("alice");

        Assert.Equal("127.0.0.1", (string)reply["hostInfo"]!["host"]!);
    }
}
