/*
 * Checks what the periodic resource step produces and when it asks the server, on a simulated
 * clock. The step event fills _steps, RunSteps advances time until enough values have arrived, and
 * the tests then compare stocks and received requests.
 */
using Roadstead.Client.Gameplay;
using Roadstead.Client.Tests.Networking;
using Tables;

namespace Roadstead.Client.Tests.Gameplay;

public sealed class ResourceStepTests : CityTest
{
    private readonly List<int> _steps = [];

    public ResourceStepTests() : base(ConnectionRig.LoggedIn()) => EventHelper.BuildingResourceProduct += _steps.Add;

    private int Requests => ((ConnectionRig)Rig).Sent(16001, UpdateResourceUp.Parser).Count;

    [Fact]
    public void Each_step_adds_six_seconds_of_production_and_every_fifth_asks_the_server()
    {
        // A step yields 10 food, six seconds' worth of 100 a minute, so four steps give 40 and the
        // fifth gives 50.
        UseTables(new BuildingLevel { TypeId = Mill, Level = 1, Buff = "1;100" });
        Add(Mill, 22);

        RunSteps(4);
        Assert.Equal((40, 0), (Stocks.Food, Requests));
        RunSteps(1);
        Assert.Equal((50, 1), (Stocks.Food, Requests));
        RunSteps(5);
        Assert.Equal((100, 2), (Stocks.Food, Requests));
    }

    [Fact]
    public void A_clock_that_steps_back_applies_nothing_and_one_that_jumps_ahead_is_made_up_for()
    {
        RunSteps(1);
        // The setback of 8.5 seconds outweighs the six between steps, so the next step reports 0,
        // not a negative amount.
        Rig.Time.ShiftWallClock(TimeSpan.FromSeconds(-8.5));
        RunSteps(1);
        Rig.Time.ShiftWallClock(TimeSpan.FromSeconds(53));
        RunSteps(1);

        Assert.Equal([6, 0, 60], _steps);
    }

    [Fact]
    public void A_plant_that_runs_out_of_delivered_oil_asks_the_server_once()
    {
        var plant = Add(OilPlant, 20);
        Stocks.Oil = 5;

        PlayerNetManager.NotifyTransportResource(plant.BuildingId, 1, [Amount(ResourceType.Oil, 5)]);
        // One step burns 3 of the 5 oil and the next uses up the last 2. Stopping at four steps
        // keeps the regular fifth-step request out of the count.
        RunSteps(1);
        Assert.Equal((2, 0), (plant.CarryResourceDict[ResourceType.Oil].CurrencyCount, Requests));
        RunSteps(3);

        Assert.Equal((0, 1), (plant.CarryResourceDict[ResourceType.Oil].CurrencyCount, Requests));
        Assert.Equal([Amount(ResourceType.Oil, 5)], ((ConnectionRig)Rig).Sent(15005, TranportResourceUp.Parser).Single().CurrencyBaseInfo);
    }

    private void RunSteps(int count)
    {
        var target = _steps.Count + count;
        Rig.WaitUntil(() => _steps.Count == target, maxSeconds: 10 * count, frameSeconds: 0.5);
    }
}
