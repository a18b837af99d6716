using Roadstead.Client.Config;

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
        Assert.False(game.Find<Button>("TransportButton").Interactable);

        game.Click("SetMaxButton");
        Assert.Equal(["800", "0"], [game.TextOf($"{Window}/Food/Chosen"), game.TextOf($"{Window}/Water/Chosen")]);
        game.Click("TransportButton");
        game.ClickOnceShown("Vehicle_2/BtnVehicle");
        game.Step(2);

        Assert.False(game.IsShown(Window) || game.IsShown("BuildingCarView"));
        Assert.Equal(["1/2", "0"], [game.TextOf("BtnBuildQueue"), game.TextOf("ResourceBar/Food")]);
        game.WaitUntil(() => game.TextOf("BtnBuildQueue") == "0/2");
        game.Relaunch();
        game.WaitForCity();
        Assert.Equal(800, game.Player.PlayerDataBuilding.BuildingDic[4].CarryResourceDict[ResourceType.Food].CurrencyCount);
    }

    [Fact]
    public void The_slider_stays_between_the_stock_held_and_the_stock_at_hand()
    {
        using var game = Open();

        game.Drag($"{Window}/Food/Slider", new Vector2(400, 0));
        Assert.Equal((800, true), (game.Find<Slider>($"{Window}/Food/Slider").Value, game.Find<Button>("TransportButton").Interactable));

        game.Drag($"{Window}/Food/Slider", new Vector2(-400, 0));
        Assert.Equal((300, false), (game.Find<Slider>($"{Window}/Food/Slider").Value, game.Find<Button>("TransportButton").Interactable));
    }

    [Fact]
    public void A_stock_that_shrank_after_the_choice_stops_the_delivery()
    {
        using var game = Open();
        game.Click("SetMaxButton");

        game.Arrange("res 1 499");
        game.Click("TransportButton");
        game.WaitFor("FloatTipText");

        Assert.Equal("res Food，不足!", game.TextOf("FloatTipText"));
        Assert.False(game.IsShown("BuildingCarView"));
    }

    [Fact]
    public void A_fuel_plant_says_how_long_its_oil_lasts()
    {
        using var game = Open("build 207 21 26 1; store 4 3 50; res 3 9000", BuildingType.BT_FuelPowerPlant);
        Assert.Equal("02:30", game.TextOf($"{Window}/Oil/Time"));

        game.Click("SetMaxButton");

        Assert.Equal(["600/600", "30:00"], [game.TextOf($"{Window}/Oil/Amount"), game.TextOf($"{Window}/Oil/Time")]);
        Assert.True(game.IsShown($"{Window}/BT_FuelPowerPlant") && !game.IsShown($"{Window}/BT_BuffetRestaurant"));
    }

    private static GameRig Open(string city = Town, BuildingType building = BuildingType.BT_BuffetRestaurant)
    {
        var game = GameRig.InCity(city);
        game.ChooseFromMenu(game.Building(building), BuildingPopUpEnum.Transport);
        game.WaitFor(Window);
        game.Advance(0.3);
        return game;
    }
}
