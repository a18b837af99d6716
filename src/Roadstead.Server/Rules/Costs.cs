namespace Roadstead.Server;

/// <summary>
/// Paying, in resources and in diamonds. Between two answers the client predicts its stocks in steps of its own timing, so it may
/// honestly show a little more than there is. Such a difference is lent rather than refused, and production pays it back.
/// </summary>
internal static class Costs
{
    /// <summary>The client asks for its stocks every 30 s, and may count a step at either end once more.</summary>
    private const double PredictedMinutes = (30_000.0 + 2 * Production.StepMilliseconds) / TimeSpan.MillisecondsPerMinute;

    /// <summary>The exchange row for seconds of construction.</summary>
    private const int BuildingTime = 12;

    public static bool CanPay(City city, IEnumerable<Amount> cost)
    {
        var economy = new Economy(city);
        return cost.GroupBy(amount => amount.Resource)
            .All(amounts => amounts.Sum(amount => amount.Count) <= MostPredicted(city, economy, amounts.Key));
    }

    public static bool HasPopulation(City city, int needed) => CanPay(city, [new Amount(ResourceType.Population, needed)]);

    public static void Pay(City city, IEnumerable<Amount> cost)
    {
        foreach (var (resource, count) in cost.Where(amount => amount.Resource != ResourceType.Population))
            city.Stocks.Take(resource, count);
    }

    /// <summary>Takes what is held of a level's cost, and diamonds for the rest and for the building time.</summary>
    public static void PayAtOnce(City city, BuildingLevel level)
    {
        long Price(Func<ResourceType, long> stock) =>
            InDiamonds(city, BuildingTime, level.BuildSeconds)
            + level.Cost.Sum(amount => InDiamonds(city, (int)amount.Resource, amount.Count - stock(amount.Resource)));

        var economy = new Economy(city);
        var lowestPriceShown = Price(resource => MostPredicted(city, economy, resource));
        Require(lowestPriceShown <= city.Stocks[ResourceType.Diamond], ResultCode.DiamondNumNotEnough);

        Amount[] due = [.. level.Cost, new Amount(ResourceType.Diamond, Price(resource => city.Stocks[resource]))];
        Pay(city, due.Select(amount => amount with { Count = Math.Min(amount.Count, city.Stocks[amount.Resource]) }));
    }

    public static void PayForSeconds(City city, long seconds)
    {
        var price = InDiamonds(city, BuildingTime, seconds);
        Require(price <= city.Stocks[ResourceType.Diamond], ResultCode.DiamondNumNotEnough);
        city.Stocks.Take(ResourceType.Diamond, price);
    }

    /// <summary>Divides in single precision, as the client does for the price that it shows.</summary>
    private static long InDiamonds(City city, int exchangeId, long quantity) =>
        quantity > 0 && city.Data.ExchangeRates.TryGetValue(exchangeId, out var rate) ? (long)MathF.Ceiling((float)quantity / rate) : 0;

    /// <summary>The largest stock that an honest client can be showing.</summary>
    private static long MostPredicted(City city, Economy economy, ResourceType resource)
    {
        double rate = resource == ResourceType.Gold
            ? economy.Taxes(MostPredicted(city, economy, ResourceType.Population))
            : economy.Output(resource);
        return Math.Max(0, city.Stocks.Balance(resource) + (long)Math.Ceiling((rate + economy.Drain(resource)) * PredictedMinutes));
    }
}
