namespace Roadstead.Server.Tests;

/// <summary>Short ways to read wire records.</summary>
internal static class Records
{
    public static long Stock(this SynchDataInfo block, ResourceType resource) => block.CurrencyBaseInfo.Count(resource);

    public static long Stored(this BuildingBaseInfo building, ResourceType resource) => building.CurrencyBaseInfo.Count(resource);

    public static BuildingBaseInfo Building(this SynchDataInfo block, long id) =>
        block.BuildingBaseInfos.Single(record => record.Bid == id);

    public static ItemBaseInfo Item(this SynchDataInfo block, int kind) => block.ItemBaseInfos.Single(record => record.ItemCfgId == kind);

    public static (int X, int Z) Tile(this Coordinate coordinate) => (coordinate.X, coordinate.Z);

    public static (int X, int Z)[] Tiles(this IEnumerable<Coordinate> coordinates) => [.. coordinates.Select(Tile)];

    public static (int Id, int State)[] Tasks(this ChapterBaseInfo chapter) =>
        [.. chapter.TaskInfos.Select(task => (task.TypeId, task.State))];

    private static long Count(this IEnumerable<CurrencyBaseInfo> amounts, ResourceType resource) =>
        amounts.Single(amount => amount.CurrencyType == resource).CurrencyCount;
}
