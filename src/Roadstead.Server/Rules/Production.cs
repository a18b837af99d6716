namespace Roadstead.Server;

/// <summary>Lets time pass for the stocks, whether the player is there or not.</summary>
internal static class Production
{
    /// <summary>Rates depend on stocks, so they are looked at anew this often, as the client does.</summary>
    public const long StepMilliseconds = 6_000;

    /// <summary>Energy comes first, because it sets the efficiency of the rest; population before the gold that it pays.</summary>
    private static readonly ResourceType[] StepOrder =
    [
        ResourceType.Energy, ResourceType.Food, ResourceType.Water, ResourceType.Iron, ResourceType.Wood, ResourceType.Oil,
        ResourceType.Population, ResourceType.Gold,
    ];

    /// <summary>A clock that was set back produces nothing, and production goes on from its new time.</summary>
    public static void AdvanceTo(City city, long time)
    {
        var left = time - city.ProducedUntil;
        city.ProducedUntil = time;
        if (left <= 0)
            return;

        var economy = new Economy(city);
        var consumers = city.Data.Consumers
            .SelectMany(row => row.CostBuilding.SelectMany(city.OfKind), (row, building) => new Consumer(building, (ResourceType)row.Id))
            .ToArray();

        // After a step that changes nothing, no later one will: that keeps a long absence cheap.
        while (left > 0 && Step(city, economy, consumers, Math.Min(left, StepMilliseconds)))
            left -= StepMilliseconds;
    }

    private static bool Step(City city, Economy economy, Consumer[] consumers, long milliseconds)
    {
        var changed = false;
        foreach (var (building, resource) in consumers)
            changed |= building.Store.Flow(resource, -economy.Consumption(building, resource), milliseconds);
        foreach (var resource in StepOrder)
            changed |= city.Stocks.Flow(resource, economy.NetRate(resource), milliseconds, economy.Limit(resource));
        return changed;
    }

    private sealed record Consumer(Building Building, ResourceType Resource);
}
