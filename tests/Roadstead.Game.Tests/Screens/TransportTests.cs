/*
 * Tests the window that sends resources from the town's stock to a building by vehicle, and what
 * becomes of the load on the way. Open builds a town from a script, chooses Transport from the
 * building's menu and waits for the window. Tests then choose an amount, press the transport
 * button and pick a vehicle in a second window. The expected amounts follow from the script: what
 * the building holds, its capacity and the stock at hand. Building 4 is the one that receives the
 * load.
 */
using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;

namespace Roadstead.Game.Tests.Screens;

public class TransportTests
{
    /// <summary>A restaurant with 300 of its 1000 food, in a town with 500 food and neither water nor people.</summary>
    private const string Town = "build 215 21 26 1; store 4 1 300; res 1 500; res 2 0; res 8 0";
    private const string Window = "ResourceTransportView";

    [Fact]
    public void Max_loads_what_is_in_stock_and_the_picked_vehicle_delivers_it()
    {
        using var game = Open();
        Assert.Equal(["300/1000", "--:--"], [game.TextOf($"{Window}/Food/Amount"), game.TextOf($"{Window}/Food/Time")]);
        // Nothing has been chosen beyond what the building holds, so there is no load to send.
        Assert.False(game.Find<Button>("TransportButton").Interactable);

        game.Click("SetMaxButton");
        // The chosen figure includes what is already there: 300 held plus 500 in stock make 800,
        // below the capacity of 1000. Water has no stock, so it stays at 0.
        Assert.Equal(["800", "0"], [game.TextOf($"{Window}/Food/Chosen"), game.TextOf($"{Window}/Water/Chosen")]);
        game.Click("TransportButton");
        game.ClickOnceShown("Vehicle_2/BtnVehicle");
        game.Step(2);

        Assert.False(game.IsShown(Window) || game.IsShown("BuildingCarView"));
        // The food leaves the stock when the vehicle sets out, not when it arrives, and the
        // delivery occupies one of two queue places.
        Assert.Equal(["1/2", "0"], [game.TextOf("BtnBuildQueue"), game.TextOf("ResourceBar/Food")]);
        game.WaitUntil(() => game.TextOf("BtnBuildQueue") == "0/2");
        // The relaunch makes the last assertion read the state that the new session loads, not
        // what the old one kept in memory.
        game.Relaunch();
        game.WaitForCity();
        Assert.Equal(800, game.Player.PlayerDataBuilding.BuildingDic[4].CarryResourceDict[ResourceType.Food].CurrencyCount);
    }

    [Fact]
    public void The_slider_stays_between_the_stock_held_and_the_stock_at_hand()
    {
        using var game = Open();

        // The drag is long enough to run past the end of the track, so the value shows the limit
        // and not the distance dragged.
        game.Drag($"{Window}/Food/Slider", new Vector2(400, 0));
        Assert.Equal((800, true), (game.Find<Slider>($"{Window}/Food/Slider").Value, game.Find<Button>("TransportButton").Interactable));

        game.Drag($"{Window}/Food/Slider", new Vector2(-400, 0));
        // Dragged fully left, the slider stops at the 300 held, since a delivery can only add. An
        // unchanged amount disables the button again.
        Assert.Equal((300, false), (game.Find<Slider>($"{Window}/Food/Slider").Value, game.Find<Button>("TransportButton").Interactable));
    }

    [Fact]
    public void A_second_delivery_leaves_room_for_the_one_on_its_way()
    {
        // With 2000 in stock the capacity sets the limit. The first load is 1000 - 300 = 700,
        // which leaves 1300, shown as 1.3K.
        using var game = Open("build 215 21 26 1; store 4 1 300; res 1 2000; res 2 0; res 8 0");
        game.Click("SetMaxButton");
        game.Click("TransportButton");
        game.ClickOnceShown("Vehicle_2/BtnVehicle");
        game.Step(2);

        game.ChooseFromMenu(game.Building(BuildingType.BT_BuffetRestaurant), BuildingPopUpEnum.Transport);
        game.WaitFor(Window);
        game.Advance(0.3);
        game.Click("SetMaxButton");

        // The 700 under way count as filled room, so the most that can be chosen is the 300
        // already held.
        Assert.Equal(["300", "1.3K"], [game.TextOf($"{Window}/Food/Chosen"), game.TextOf("ResourceBar/Food")]);
    }

    [Fact]
    public void A_stock_that_shrank_after_the_choice_stops_the_delivery()
    {
        using var game = Open();
        game.Click("SetMaxButton");

        // The choice was made with 500 in stock. One unit less is enough to make it impossible,
        // and the vehicle window must not open.
        game.Arrange("res 1 499");
        game.Click("TransportButton");
        game.WaitFor("FloatTipText");

        Assert.Equal("res Food，不足!", game.TextOf("FloatTipText"));
        Assert.False(game.IsShown("BuildingCarView"));
    }

    [Fact]
    public void A_delivery_that_the_server_ends_on_the_way_hands_its_load_over_and_sends_its_truck_home()
    {
        using var game = Open();
        game.Click("SetMaxButton");
        game.Click("TransportButton");
        game.ClickOnceShown("Vehicle_2/BtnVehicle");
        game.Advance(1);
        // Without this check the last assertion could pass merely because no vehicle had ever
        // appeared on the map.
        Assert.Contains(CityModelView.CityWorkerModelViewDic.Values, vehicle => vehicle.Owner.IsActive);

        game.Arrange("finish");
        game.Advance(1);
        Assert.Equal(800, game.Player.PlayerDataBuilding.BuildingDic[4].CarryResourceDict[ResourceType.Food].CurrencyCount);

        // The load is handed over at once, but the truck still has to drive back, so its view is
        // given 30 seconds to disappear.
        game.Skip(30);
        Assert.DoesNotContain(CityModelView.CityWorkerModelViewDic.Values, vehicle => vehicle.Owner.IsActive);
    }

    [Fact]
    public void A_fuel_plant_says_how_long_its_oil_lasts()
    {
        // 50 oil last 02:30, which is 3 seconds a unit; a full store of 600 then lasts 1800
        // seconds, or 30:00. The stock of 9000 is more than enough to fill it.
        using var game = Open("build 207 21 26 1; store 4 3 50; res 3 9000", BuildingType.BT_FuelPowerPlant);
        Assert.Equal("02:30", game.TextOf($"{Window}/Oil/Time"));

        game.Click("SetMaxButton");

        Assert.Equal(["600/600", "30:00"], [game.TextOf($"{Window}/Oil/Amount"), game.TextOf($"{Window}/Oil/Time")]);
        Assert.True(game.IsShown($"{Window}/BT_FuelPowerPlant") && !game.IsShown($"{Window}/BT_BuffetRestaurant"));
    }

    [Theory]
    [InlineData(ResourceType.Food)]
    [InlineData(ResourceType.Water)]
    public void A_full_restaurant_lasts_as_long_as_it_said_while_the_people_that_it_draws_grow(ResourceType resource)
    {
        // 50 people with room for 80: they come at about 12 a minute, and each eats and drinks more of the store.
        using var game = Open("build 215 21 26 1; store 4 1 1000; store 4 2 800; res 8 50");
        // Folds the clock text into seconds from the left: "02:30" gives 2 * 60 + 30 = 150, and an
        // hours part would work the same way.
        var said = game.TextOf($"{Window}/{resource}/Time").Split(':').Aggregate(0, (sum, part) => sum * 60 + int.Parse(part));
        var start = game.Time.GetUtcNow();

        // Runs in frames of one second, because the store may take a long time to empty; the wait
        // gives up after 7200 seconds.
        game.WaitUntil(() => game.Player.PlayerDataBuilding.BuildingDic[4].CarryResourceDict[resource].CurrencyCount == 0,
            maxSeconds: 7200, frameSeconds: 1);
        var lasted = (game.Time.GetUtcNow() - start).TotalSeconds;

        Assert.InRange(lasted, said - 60, said + 60);
        // Shows that the population really grew from 50 to about its room of 80, so the forecast
        // was tested against rising consumption.
        Assert.InRange(game.Player.PlayerDataResourceData.Population, 78, 80);

        // The server's figures say the same.
        game.Skip(ClientMain.ResourceUpdateReq + 1);
        Assert.Equal(0, game.Player.PlayerDataBuilding.BuildingDic[4].CarryResourceDict[resource].CurrencyCount);
    }

    /// <summary>
    /// Returns the game with the window open; the caller must dispose it. The building type has to
    /// match the one that the city script builds.
    /// </summary>
    internal static GameRig Open(string city = Town, BuildingType building = BuildingType.BT_BuffetRestaurant)
    {
        var game = GameRig.InCity(city);
        game.ChooseFromMenu(game.Building(building), BuildingPopUpEnum.Transport);
        game.WaitFor(Window);
        game.Advance(0.3);
        return game;
    }
}
