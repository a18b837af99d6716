/*
 * Holds the starting rows that GameData loads and builds a new City from them in Found, with the
 * given time as the point up to which it has produced.
 */
using Tables;

namespace Roadstead.Server;

/// <summary>What a new player begins with.</summary>
internal sealed record StartingCity(
    IReadOnlyList<InitDefault> Stocks,
    IReadOnlyList<InitDefaultItem> Items,
    IReadOnlyList<InitDefaultArea> Areas,
    IReadOnlyList<InitDefaultBuild> Buildings,
    IReadOnlyList<InitDefaultRoad> Roads,
    int ChapterId)
{
    private const int Vehicles = 2;

    public City Found(GameData data, long now)
    {
        var city = new City(data) { ProducedUntil = now };
        foreach (var row in Stocks)
            city.Stocks.Add((ResourceType)row.Value, row.Count);
        foreach (var row in Items)
            city.Backpack.Add(row.Value, row.Count);
        // Level 0 is a building site, so level 1 makes these buildings stand finished.
        foreach (var row in Buildings)
            city.Buildings.Add(new Building(city.NextBuildingId, data.Kinds[row.TypeId], new Tile(row.AeraX, row.AeraY)) { Level = 1 });
        foreach (var row in Roads)
            city.Roads[new Tile(row.AeraX, row.AeraY)] = RoadType.Fixed;

        // The entrance gets a fixed road whether or not the rows list it.
        city.Roads[city.Entrance] = RoadType.Fixed;
        city.UnlockedAreas.UnionWith(Areas.Select(row => row.Value));
        city.EnsureQueues(Vehicles);
        // Comes last, so the chapter begins on a city that already has its stocks, buildings,
        // roads and queues.
        ChapterRules.Begin(city, ChapterId);
        return city;
    }
}
