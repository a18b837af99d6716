namespace Roadstead.Client.Gameplay;

// What missing resources and waiting time cost in diamonds or gold.
public sealed partial class PlayerDataResource
{
    /// <summary>The diamond price of a level that the table does not know.</summary>
    private const int Unaffordable = int.MaxValue;

    /// <summary>The diamonds that buy an amount of a resource. People cannot be bought and add nothing to a price.</summary>
    public static long ResourceExchangeToDiamondByType(ResourceType type, long num) =>
        type == ResourceType.Population ? 0 : ResourcePrice(type, num);

    public long ResourceExchangeToGoldByType(ResourceType type, long num) => ResourcePrice(type, num);

    /// <summary>The diamonds that buy a waiting time; one a second for a kind without a rate.</summary>
    public static int TimeExchangeToDiamond(Prt_SpeedType type, int second)
    {
        var rate = Enum.IsDefined(type) ? GameTables.ExchangeRate((int)type) : null;
        return int.CreateSaturating(Price(second, rate ?? 1));
    }

    /// <summary>The diamonds that buy the whole build time of a level.</summary>
    public static int GetTimeNeedDiamond(PlayerData player, int typeId, int level) =>
        GameTables.Level(typeId, level) is { } row ? TimeExchangeToDiamond(Prt_SpeedType.Building, row.BuildTime) : Unaffordable;

    /// <summary>The diamonds that buy what the player lacks of a level's resources.</summary>
    public static long GetResourceNeedDiamond(PlayerData player, int typeId, int level) =>
        GameTables.Level(typeId, level) is { } row ? DiamondsFor(player.PlayerDataResourceData.GetShortfalls(row.Costs)) : Unaffordable;

    /// <summary>Whether the player can pay for an instant upgrade to the level.</summary>
    public static bool CheckDiamondEnough(PlayerData player, int typeId, int level) =>
        player.PlayerDataResourceData.Diamond >= GetResourceNeedDiamond(player, typeId, level) + GetTimeNeedDiamond(player, typeId, level);

    public static bool CheckPopulation(PlayerData player, int typeId, int level) =>
        GameTables.Level(typeId, level) is not { } row || player.PlayerDataResourceData.Population >= row.PopulationLimit;

    internal static long DiamondsFor(IEnumerable<ResourceAmount> shortfalls) =>
        shortfalls.Sum(shortfall => ResourceExchangeToDiamondByType(shortfall.Type, shortfall.Amount));

    private static long ResourcePrice(ResourceType type, long amount) =>
        amount > 0 && GameTables.ExchangeRate((int)type) is { } rate ? Price(amount, rate) : 0;

    // Single precision is part of the price: a server that rounds this way must arrive at the same figure.
    private static long Price(long amount, int rate) => (long)MathF.Ceiling((float)amount / rate);
}
