/*
 * Tests the connection between client and server: the login and the state it returns, frames sent
 * too early, competing logins, malformed bytes, random requests and saved settings. The tests act
 * through players of the shared rig, whose LogIn uses the guest alice unless another id is given.
 * A null from Receive shows that the server has closed the connection.
 */
using Google.Protobuf;

namespace Roadstead.Server.Tests;

public class ConnectionTests : ServerTest
{
    /// <summary>
    /// Two headers announce an impossible body length, one negative and one a single byte above the
    /// limit. The third has a valid length of 2, but its body is a protobuf field claiming 127
    /// bytes that do not follow. The last is plain HTTP.
    /// </summary>
    public static TheoryData<byte[]> Garbage => new()
    {
        Player.Header(16001, -1),
        Player.Header(16001, Connection.MaxBodyLength + 1),
        Player.Header(15001, 2).Concat<byte>([0x12, 0x7F]).ToArray(),
        "GET / HTTP/1.1\r\nHost: localhost\r\n\r\n"u8.ToArray(),
    };

    [Fact]
    public void A_new_player_receives_the_starting_city()
    {
        var player = Rig.LogIn();
        var state = player.State;

        Assert.Equal(Rig.Now, player.Welcome.ServerTime);
        Assert.Equal([(Castle, 1, (10, 10))], state.BuildingBaseInfos.Select(b => (b.TypeId, b.Level, b.Coordinate.Tile())));
        Assert.Equal([(1L, 1), (2L, 1)], state.BuildQueueBaseInfo.Select(queue => (queue.Bqid, queue.BuildQueueState)));
        // The stocks come in the order of the numbers that the res command takes: food (1), energy
        // (4) and gold (7) start at 1000, diamonds (9) at 10.
        Assert.Equal([1000, 0, 0, 1000, 0, 0, 1000, 0, 10], state.CurrencyBaseInfo.Select(stock => stock.CurrencyCount));
        Assert.Equal([((10, 12), 0), ((11, 12), 0)], state.RoadBaseInfos.Select(road => (road.Coordinate.Tile(), road.TypeId)).Order());
        Assert.Equal([(WoodItem, 3), (MinuteItem, 3)], state.ItemBaseInfos.Select(item => (item.ItemCfgId, item.Count)));
        Assert.Equal([1], state.AreaBaseInfos.Select(area => area.TypeId));
        Assert.Equal([(11, 0), (12, 0)], state.ChapterBaseInfo.Tasks());
    }

    [Fact]
    public void Frames_ahead_of_the_login_wait_for_it_and_unknown_ones_are_ignored()
    {
        var player = Rig.Connect();
        player.Send(11000, Rig.Http.Buy(Product));
        player.Send(17001, new ReqRegisterdPushAccountUp { Platform = "any" });

        player.LogIn(Rig.Http.GuestToken("alice"));

        Assert.Equal([16002, 11001], [player.Receive()!.Command, player.Receive()!.Command]);
        // A sync is answered by 16002 alone, so a late reply to the 17001 frame would show up here
        // as an extra command.
        Assert.Equal([16002], player.Sync().Commands);
    }

    [Fact]
    public void The_token_decides_whose_city_changes_and_the_header_does_not()
    {
        var alice = Rig.LogIn();

        Rig.LogIn("res 7 5", guestId: "bob");

        Assert.Equal(1000, alice.Sync()[ResourceType.Gold]);
    }

    [Fact]
    public void A_newer_login_replaces_the_older_connection()
    {
        var older = Rig.LogIn("res 7 5");

        var newer = Rig.LogIn();

        Assert.Null(older.Receive());
        Assert.Equal(5, newer.Sync()[ResourceType.Gold]);
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Bytes_that_make_no_sense_close_that_connection_alone(byte[] garbage)
    {
        var bystander = Rig.LogIn(guestId: "bob");
        var player = Rig.LogIn();

        player.Write(garbage);

        Assert.Null(player.Receive());
        Assert.Equal(1000, bystander.Sync()[ResourceType.Gold]);
        // A fresh login must return the same state as before the garbage, so nothing of it was
        // applied.
        Assert.Equal(player.State, Rig.LogIn().State);
    }

    [Fact]
    public void Requests_with_random_values_never_cause_a_fault()
    {
        var nonsense = new RandomMessages(seed: 7, Rig.Now);
        var player = Rig.LogIn("build 202 11 13");
        (int Command, IMessage Empty)[] requests =
        [
            (15001, new BuildingBuildUp()), (15002, new BuildingUpgradeUp()), (15003, new BuildingMoveUp()), (15004, new BuildingSpeedUp()),
            (15005, new TranportResourceUp()), (15007, new FinishBuildQueueUp()), (14001, new BuildRoadUp()), (14002, new ModifyRoadUp()),
            (14005, new RemoveRoadUp()), (11001, new UseItemUp()), (18001, new AwardChapterTaskUp()), (16001, new UpdateResourceUp()),
        ];
        // With twelve request types, 3000 rounds send each type 250 times; the fixed seed keeps a
        // failure repeatable.
        for (var i = 0; i < 3000; i++)
        {
            var (command, empty) = requests[i % requests.Length];
            player.Ask(command, nonsense.Next(empty.Descriptor));
        }

        // Rejections are expected here, so the log may hold them, but a line that starts in
        // another way fails the test. The stocks must also stay between 0 and the 1000 that a new
        // city has at most.
        Assert.All(Rig.Log, line => Assert.StartsWith("Rejected", line));
        Assert.All(Rig.LogIn().State.CurrencyBaseInfo, stock => Assert.InRange(stock.CurrencyCount, 0, 1000));
    }

    [Fact]
    public void Settings_come_back_at_the_next_login()
    {
        static SaveSettingDataUp Save(UserSettingInfo setting) => new() { UserSettingInfos = { setting } };
        var language = new UserSettingInfo { SettingData = new LanguageSettingInfo { Lang = "zh-Hans" }.ToByteString() };
        var player = Rig.LogIn();

        player.Ask(19001, Save(language));

        // This second setting is refused with code 1, and the login after it returns the language
        // alone, so a refused setting is not stored.
        Assert.Equal(1, player.Ask(19001, Save(new UserSettingInfo { UsesettingType = (UseSettingType)2 })).Code);
        Assert.Equal([language], Rig.LogIn().State.UserSettingInfos);
    }
}
