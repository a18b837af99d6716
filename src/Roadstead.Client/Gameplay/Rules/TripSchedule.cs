namespace Roadstead.Client.Gameplay;

/// <summary>Lays out the tasks of a vehicle's trip end to end. Times are server milliseconds.</summary>
internal sealed class TripSchedule(long start)
{
    private readonly Tables.Setting _setting = GameTables.Setting;

    public List<BuildingTask> Tasks { get; } = [];

    public long Start => start;

    /// <summary>When the last task so far ends.</summary>
    public long End => Tasks is [.., var last] ? last.ArriveTime : start;

    /// <summary>Drives a route. Every leg but the last leads to a depot and ends with a stop there.</summary>
    public void Follow(IList<RoadListInfo> legs, BuildingTaskTypeEnum lastDrive)
    {
        foreach (var (index, leg) in legs.Index())
        {
            var toDepot = index < legs.Count - 1;
            var tiles = leg.RoadTiles.Select(TileCoordinateEntity.From).ToList();
            Drive(tiles, leg.BuildingId, toDepot ? BuildingTaskTypeEnum.GetResource : lastDrive);
            if (toDepot)
                Stand(_setting.CarPark, leg.BuildingId, BuildingTaskTypeEnum.StopInResourcePoint);
        }
    }

    public void Drive(List<TileCoordinateEntity> tiles, long buildingId, BuildingTaskTypeEnum type) =>
        Add((long)_setting.CarSpeed * tiles.Count, tiles, buildingId, type);

    /// <summary>Stands on the tile where the last drive ended.</summary>
    public void Stand(long duration, long buildingId, BuildingTaskTypeEnum type) =>
        Add(duration, Tasks is [.., { RoadList: [.., var tile] }] ? [tile] : [], buildingId, type);

    private void Add(long duration, List<TileCoordinateEntity> tiles, long buildingId, BuildingTaskTypeEnum type) =>
        Tasks.Add(new BuildingTask(End, End + duration, tiles, buildingId, type, BuildingTaskStateEnum.WaitStart));
}
