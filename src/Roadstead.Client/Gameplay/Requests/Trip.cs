namespace Roadstead.Client.Gameplay;

/// <summary>A vehicle's route: from the castle, past one storage building for each resource it fetches, to its target.</summary>
/// <param name="Legs">The legs that were found, in driving order; a stop that cannot be reached has none.</param>
/// <param name="HasStops">Whether the city has a storage building for any of the resources.</param>
/// <param name="HasRoadHome">Whether roads alone join the target to the castle, as the server requires of every trip.</param>
/// <param name="IsDrivable">Whether the last leg reaches the target and a road leads home from there.</param>
public sealed record Trip(IReadOnlyList<RoadListInfo> Legs, bool HasStops, bool HasRoadHome, bool IsDrivable)
{
    public const string NoRoadTip = "UI_Trip_NoRoad";
    public const string NoWayTip = "UI_Trip_NoWay";

    /// <summary>The text id that says why no vehicle can make the trip; null when one can.</summary>
    public string? Hindrance => IsDrivable ? null : HasRoadHome ? NoWayTip : NoRoadTip;

    public static Trip Plan(PlayerData player, long targetId, IEnumerable<ResourceType> resources)
    {
        var buildings = player.PlayerDataBuilding;
        var stops = resources.Select(resource => StorageOf(buildings, resource)).OfType<BuildingInfoEntity>().ToList();
        var legs = new List<RoadListInfo>();
        TileCoordinateEntity? position = null;

        bool Drive(long buildingId, IReadOnlyList<TileCoordinateEntity>? path)
        {
            if (Leg(buildingId, path) is not { } leg)
                return false;

            legs.Add(leg);
            position = path![^1];
            return true;
        }

        foreach (var stop in stops.Select(stop => stop.BuildingId))
        {
            Drive(stop, position is null
                ? buildings.GetRoadFromCastleToResourceBase(player, stop)
                : buildings.GetRoadFromPositionToResourceBase(player, position, stop));
        }

        var castleRoad = buildings.GetShortestRoadInConnectedStation(player, targetId);
        var arrives = Drive(targetId, position is null
            ? castleRoad
            : buildings.GetRoadFromPositionToAnyBuilding(player, position, targetId));
        var hasRoadHome = castleRoad is { Count: > 0 };
        return new Trip(legs, stops.Count > 0, hasRoadHome, arrives && hasRoadHome);
    }

    /// <summary>A path in its wire form, or null when there is none.</summary>
    public static RoadListInfo? Leg(long buildingId, IReadOnlyList<TileCoordinateEntity>? path)
    {
        if (path is not { Count: > 0 })
            return null;

        var leg = new RoadListInfo { BuildingId = buildingId };
        leg.RoadTiles.Capacity = path.Count;
        for (var i = 0; i < path.Count; i++)
            leg.RoadTiles.Add(path[i].ToCoordinate());
        return leg;
    }

    /// <summary>The first finished building that stores the resource. Gold is not fetched.</summary>
    private static BuildingInfoEntity? StorageOf(PlayerDataBuilding buildings, ResourceType resource) =>
        resource == ResourceType.Gold
            ? null
            : GameTables.ResourceKind(resource)?.StoredBuilding
                .SelectMany(type => buildings.GetBuildingsByTypeId(type))
                .FirstOrDefault(building => building.Level >= 1);
}
