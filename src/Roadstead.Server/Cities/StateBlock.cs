namespace Roadstead.Server;

/// <summary>Collects the true records of parts of a city, for the client to overwrite its own with.</summary>
internal sealed class StateBlock(City city)
{
    public SynchDataInfo Message { get; } = new();

    public static SynchDataInfo Whole(City city) => new StateBlock(city)
        .WithBuildings(city.Buildings)
        .WithQueues(city.Queues)
        .WithStocks()
        .WithRoads(city.Roads.Keys)
        .WithItems(city.Backpack.Kinds)
        .WithAreas()
        .WithChapter()
        .WithSettings()
        .Message;

    public StateBlock WithStocks()
    {
        Message.CurrencyBaseInfo.Clear();
        Message.CurrencyBaseInfo.Add(Stocks.Resources.Select(resource => new Amount(resource, city.Stocks[resource]).ToWire()));
        return this;
    }

    /// <summary>Adds buildings with the queues that work for them: with only one of the two, the client's level would go wrong.</summary>
    public StateBlock WithBuildings(IEnumerable<Building> buildings)
    {
        foreach (var building in buildings)
        {
            Message.BuildingBaseInfos.Add(building.ToWire());
            WithQueues(city.Queues.Where(queue => queue.IsBusy && queue.Target == building));
        }

        return this;
    }

    public StateBlock WithQueues(IEnumerable<BuildQueue> queues)
    {
        // The client lists its vehicles in the order in which it first hears of them.
        var all = queues.Select(queue => queue.ToWire()).Concat(Message.BuildQueueBaseInfo);
        var records = all.DistinctBy(record => record.Bqid).OrderBy(record => record.Bqid).ToList();
        Message.BuildQueueBaseInfo.Clear();
        Message.BuildQueueBaseInfo.Add(records);
        return this;
    }

    /// <summary>Adds those of the tiles that hold a road.</summary>
    public StateBlock WithRoads(IEnumerable<Tile> tiles)
    {
        foreach (var tile in tiles)
        {
            if (city.Roads.TryGetValue(tile, out var type))
                Message.RoadBaseInfos.Add(new RoadBaseInfo { Coordinate = tile.ToWire(), TypeId = (int)type });
        }

        return this;
    }

    public StateBlock WithItems(IEnumerable<int> kindIds)
    {
        Message.ItemBaseInfos.Add(kindIds.Select(city.Backpack.ToWire));
        return this;
    }

    /// <summary>Adds the stack that a request named, also when it is empty, unless the game has no such item.</summary>
    public StateBlock WithStack(long stackId) =>
        Backpack.KindOf(stackId) is { } kindId && city.Data.Items.ContainsKey(kindId) ? WithItems([kindId]) : this;

    /// <summary>Always all of them: the client locks any area that the list leaves out.</summary>
    public StateBlock WithAreas()
    {
        Message.AreaBaseInfos.Clear();
        Message.AreaBaseInfos.Add(city.UnlockedAreas.Select(id => new AreaBaseInfo { TypeId = id }));
        return this;
    }

    public StateBlock WithChapter()
    {
        Message.ChapterBaseInfo = city.Chapter.ToWire();
        return this;
    }

    private StateBlock WithSettings()
    {
        foreach (var (type, value) in city.Settings)
            Message.UserSettingInfos.Add(new UserSettingInfo { UsesettingType = type, SettingData = value });
        return this;
    }
}
