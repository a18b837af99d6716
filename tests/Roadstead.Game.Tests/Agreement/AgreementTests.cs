using System.Globalization;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;
using Xunit.Abstractions;

namespace Roadstead.Game.Tests;

/// <summary>The client and the server share no rules code, so each is the check on the other. The rig fails on any rejection.</summary>
public class AgreementTests(ITestOutputHelper output)
{
    private const string Subsidy = "res all 3000; item 1008 5";
    private const double Instant = 1e-6;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Hours_of_random_play_are_accepted_just_as_the_client_predicted_them(int seed, bool subsidised)
    {
        using var game = GameRig.InCity();
        var player = new RandomPlayer(seed);
        var pauses = new Random(seed);

        for (var quarter = 0; quarter < 8; quarter++)
        {
            if (subsidised)
                game.Arrange(Subsidy);
            Play(game, player, pauses, TimeSpan.FromMinutes(15));
            if (quarter == 3)
                Relaunch(game, TimeSpan.FromSeconds(20));
        }

        output.WriteLine(string.Join(", ", player.Sent));
        if (subsidised)
            Assert.Empty(player.NeverSent);

        // A new client knows only what the server has kept.
        var queues = game.Player.PlayerDataBuildQueueData.Queues;
        game.WaitUntil(() => !queues.Any(queue => queue.IsBusy), maxSeconds: 86_400, frameSeconds: 1);
        game.Step();
        var played = Describe(game.Player);
        Relaunch(game, TimeSpan.Zero);
        Assert.Equal(played, Describe(game.Player));
    }

    [Fact]
    public void Predicted_stocks_are_never_ahead_of_the_servers_and_lag_only_by_the_fractions_that_it_does_not_send()
    {
        List<string> differences = [];
        var compared = 0;
        var isWatching = false;

        // Registered ahead of the game's own handler, this sees the prediction just before the truth replaces it.
        void Compare(byte[] body)
        {
            var truth = UpdateResourceDown.Parser.ParseFrom(body).SynchDataInfo;
            if (isWatching)
            {
                compared++;
                differences.AddRange(UnexplainedDifferences(PlayerModel.PlayerData, truth));
            }
        }

        using var game = GameRig.InCity(new GameOptions
        {
            BeforeLaunch = _ => GameServerClient.Instance.On((int)UpdateResourceDown.Types.MessageEnum.CommondId, Compare),
        });
        var (player, pauses) = (new RandomPlayer(3), new Random(3));
        for (var round = 0; round < 6; round++)
        {
            game.Arrange(Subsidy);
            Play(game, player, pauses, TimeSpan.FromMinutes(10));
            game.Arrange("finish; res all 400; res 8 150");
            game.Skip(ClientMain.ResourceUpdateReq + 1);
            isWatching = true;
            game.Skip(600);
            isWatching = false;
        }

        Assert.Empty(differences);
        Assert.InRange(compared, 100, 200);
    }

    [Fact]
    public void A_trip_to_a_building_that_no_road_joins_to_the_castle_is_refused_by_both_sides_and_the_player_hears_why()
    {
        using var game = GameRig.InCity("area all; res all 5000; build 215 12 26 1");
        var player = game.Player;
        var buildings = player.PlayerDataBuilding;
        var restaurant = buildings.GetBuildingsByTypeId((int)BuildingType.BT_BuffetRestaurant).Single();
        var queues = player.PlayerDataBuildQueueData.Queues.Select(queue => queue.bqid).ToArray();
        var (first, second) = (queues[0], queues[1]);
        var load = new CurrencyBaseInfo { CurrencyType = ResourceType.Food, CurrencyCount = 10 };
        var sent = Transporter.TotalFramesSent;

        PlayerNetManager.NotifyTransportResource(restaurant.BuildingId, first, [load]);
        Assert.False(PlayerNetManager.NotifyBuildingUpgrade(restaurant.BuildingId, second, BuildingBuildType.Gen));
        game.Step();
        Assert.Equal(sent, Transporter.TotalFramesSent);
        Assert.Equal(LangUtil.GetString(Trip.NoRoadTip), game.TextOf("FloatTipText"));

        // The same trips, sent as they are, over open ground that a truck could drive.
        var leg = buildings.GetBuildingAroundTiles(restaurant.BuildingId)
            .Select(beside => SearchManager.GetInstance().getRoadToRun(player, buildings.GetMainCastleRoadPosition()!, beside))
            .Select(path => Trip.Leg(restaurant.BuildingId, path))
            .First(leg => leg is not null)!;
        var now = Utility.GetServerTime();
        GameServerClient.Instance.Notify((int)TranportResourceUp.Types.MessageEnum.CommondId,
            new TranportResourceUp
            {
                Bid = restaurant.BuildingId,
                Bqid = first,
                CurrencyBaseInfo = { load },
                RoadList = { leg },
                UpTime = now,
            });
        GameServerClient.Instance.Notify((int)BuildingUpgradeUp.Types.MessageEnum.CommondId,
            new BuildingUpgradeUp { Bid = restaurant.BuildingId, Bqid = second, RoadList = { leg }, UpTime = now });
        game.Advance(0.5);

        var refusals = game.TakeServerComplaints().Count(line => line.EndsWith(nameof(ResultCode.RoadEndError), StringComparison.Ordinal));
        Assert.Equal(2, refusals);
    }

    [Fact]
    public void A_town_at_its_limit_of_people_shows_the_limit_and_never_more_and_the_server_agrees()
    {
        // A stocked restaurant and room for 80 people in the castle and the two houses; energy and wood are near their limits too.
        var syncs = new SyncWatch();
        using var game = syncs.Launch("build 215 21 26 1; store 4 1 1000; store 4 2 800; res 8 70; res 4 590; res 5 1990");
        var people = game.Player.PlayerDataResourceProperty.Population;
        Assert.Equal((80, true), (people.ResourceUpperLimit, people.ResourceAddSpeed > people.ResourceSubSpeed));

        var shown = new List<long>();
        for (var second = 0; second < 600; second++)
        {
            game.Skip(1);
            shown.Add(long.Parse(game.TextOf("ResourceBar/Population"), CultureInfo.InvariantCulture));
        }

        Assert.Equal(80, shown.Max());
        Assert.Equal(shown.Order(), shown);
        syncs.AssertAgreedAtEverySync();
    }

    [Fact]
    public void A_town_that_loses_energy_and_people_shows_them_falling_and_never_stepping_back_up_when_the_servers_figures_arrive()
    {
        // As in a new town, the restaurant is empty, so a few people leave, far less than one between two syncs. The buildings use more
        // energy than the castle makes: some units between two syncs, but not a whole number of them.
        var syncs = new SyncWatch();
        using var game = syncs.Launch(
            "build 201 20 21 1; build 215 21 26 1; build 203 23 31 1; build 204 22 28 1; build 214 25 28 1; res 8 70; res 4 500");
        var rates = game.Player.PlayerDataResourceProperty;
        var perSync = ClientMain.ResourceUpdateReq / 60.0;
        Assert.InRange(-rates.Population.GetUnitTimeChange() * perSync, 0.001, 0.5);
        Assert.InRange(-rates.getPropertyInfo(ResourceType.Energy).GetUnitTimeChange() * perSync % 1, 0.1, 0.9);

        var (people, energy) = (new List<long>(), new List<long>());
        for (var second = 0; second < 600; second++)
        {
            game.Skip(1);
            people.Add(long.Parse(game.TextOf("ResourceBar/Population"), CultureInfo.InvariantCulture));
            energy.Add(long.Parse(game.TextOf("ResourceBar/Energy"), CultureInfo.InvariantCulture));
        }

        Assert.Equal(people.OrderDescending(), people);
        Assert.Equal(energy.OrderDescending(), energy);
        Assert.True(energy[^1] < energy[0] - 40, $"energy {energy[0]} to {energy[^1]}");
        syncs.AssertAgreedAtEverySync();
    }

    [Fact]
    public void Stocks_that_the_server_names_between_two_steps_grow_at_the_next_step_only_from_the_time_of_its_figures()
    {
        using var game = GameRig.InCity("build 210 31 24 4; res 5 100");
        var wood = () => game.Player.PlayerDataResourceData[ResourceType.Wood];
        var perSecond = game.Player.PlayerDataResourceProperty.getPropertyInfo(ResourceType.Wood).GetUnitTimeChange() / 60;
        Assert.InRange(perSecond, 2, 100);

        for (var round = 0; round < 3; round++)
        {
            var before = wood();
            game.WaitUntil(() => wood() != before, frameSeconds: 0.1);
            game.Advance(ClientMain.ResourceUpdateStep - 1, frameSeconds: 0.1);
            game.Arrange("res 5 100");
            var named = Utility.GetServerTime();
            Assert.Equal(100, wood());

            game.WaitUntil(() => wood() != 100, frameSeconds: 0.1);
            var expected = perSecond * (Utility.GetServerTime() - named) / 1000.0;
            Assert.InRange(wood() - 100, expected - 1, expected + 1);
        }
    }

    /// <summary>Compares the client's stocks with the server's at every resource sync of ten minutes' play.</summary>
    private sealed class SyncWatch
    {
        private readonly List<string> _seen = [];
        private int _compared;

        public GameRig Launch(string city) => GameRig.InCity(new GameOptions
        {
            City = city,
            BeforeLaunch = _ => GameServerClient.Instance.On((int)UpdateResourceDown.Types.MessageEnum.CommondId, Compare),
        });

        /// <summary>About one sync in every 30 s of the ten minutes, none with a difference that the rules do not explain.</summary>
        public void AssertAgreedAtEverySync()
        {
            Assert.InRange(_compared, 19, 21);
            Assert.Empty(_seen);
        }

        // Registered ahead of the game's own handler, this sees the prediction just before the truth replaces it.
        private void Compare(byte[] body)
        {
            _compared++;
            _seen.AddRange(UnexplainedDifferences(PlayerModel.PlayerData, UpdateResourceDown.Parser.ParseFrom(body).SynchDataInfo));
        }
    }

    private static void Play(GameRig game, RandomPlayer player, Random pauses, TimeSpan length)
    {
        for (var end = game.Time.GetUtcNow() + length; game.Time.GetUtcNow() < end;)
        {
            if (player.Act() is not { } move)
            {
                game.Advance(pauses.Next(1, 2000) / 1000.0, frameSeconds: 1);
                continue;
            }

            var predicted = Describe(game.Player);
            game.Advance(Instant);
            Assert.Empty(game.TakeServerComplaints());

            // Rewards are the one thing that the client leaves to the server.
            if (move != "ClaimReward")
                Assert.Equal(predicted, Describe(game.Player));
        }
    }

    private static void Relaunch(GameRig game, TimeSpan away)
    {
        game.Relaunch(away);
        game.WaitForCity();
    }

    private static List<string> Describe(PlayerData city) =>
    [
        .. city.PlayerDataBuilding.Buildings.Select(b => $"building {b.BuildingId}: {b.TypeId} level {b.Level} at {b.position}"),
        .. city.PlayerDataRoad.RoadInfoEntityDic.Values.Select(road => $"road {road.TileCoordinate} {road.StaticType}").Order(),
        .. city.PlayerDataBuildQueueData.Queues
            .Select(q => $"queue {q.bqid}: {q.operationType} {q.bid} {q.startTime} {q.overTime} {q.endTime}"),
        .. city.PlayerDataItem.ItemDataArr.Where(item => item.Count > 0).Select(item => $"item {item}").Order(),
    ];

    private static IEnumerable<string> UnexplainedDifferences(PlayerData client, SynchDataInfo now)
    {
        static long Stock(SynchDataInfo block, ResourceType type) =>
            block.CurrencyBaseInfo.Single(stock => stock.CurrencyType == type).CurrencyCount;

        // The server's fractions of a unit are not sent, so the client may lag one unit behind the way that a stock goes (diamonds have
        // no rate), and its taxes may lag what one person pays; it is never ahead.
        for (var type = ResourceType.Food; type <= ResourceType.Diamond; type++)
        {
            var (predicted, truth) = (client.PlayerDataResourceData[type], Stock(now, type));
            var lag = 1 + (type == ResourceType.Gold ? GameTables.Setting.PopMoney * ClientMain.ResourceUpdateReq / 60 : 0);
            var isFalling = type <= ResourceType.Population
                && client.PlayerDataResourceProperty.getPropertyInfo(type).GetUnitTimeChange() < 0;
            var (low, high) = isFalling ? (truth, truth + 1) : (truth - lag, truth);
            if (predicted < low || predicted > high)
                yield return $"{type}: predicted {predicted}, but it is {truth}";
        }
    }
}
