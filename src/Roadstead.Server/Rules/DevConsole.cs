/*
 * Applies typed commands directly to a city. Run splits the line into commands, Execute matches
 * the words of each by pattern, and a small method per command changes the city and then notes in
 * the state block what is to be reported. Number, Key, Resource and TileAt turn words into checked
 * values and reject bad ones. Costs are skipped, but new buildings and roads still have to fit the
 * map.
 */
using System.Globalization;

namespace Roadstead.Server;

/// <summary>
/// The developer console's commands, which arrange a city free of costs and conditions. Several may share a line, separated
/// by ";"; those before a faulty one stay applied.
/// </summary>
/// <param name="changes">Receives the records of whatever the commands change.</param>
internal sealed class DevConsole(City city, StateBlock changes)
{
    /// <summary>
    /// Shown when no command matches; it has to be kept in step with the cases in Execute by hand.
    /// </summary>
    private const string Usage = "res TYPE|all COUNT, item ID COUNT, build TYPE X Z [LEVEL], level BUILDING LEVEL, "
        + "store BUILDING TYPE COUNT, road X Z [X2 Z2], area ID|all, queues COUNT, finish, chapter ID, tasks";

    private const int MaxQueues = 16;
    /// <summary>
    /// Doubled spaces and separators leave no empty entries, so the patterns in Execute can count
    /// words.
    /// </summary>
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public void Run(string line)
    {
        foreach (var command in line.Split([';', '\n'], Tidy))
        {
            try
            {
                Execute(command.Split(' ', Tidy));
            }
            catch (Rejection rejection)
            {
                // Puts the faulty command in front of the reason, as in "queues 99: 99 is not a
                // number from 0 to 16". A rejection without a message is described by the name of
                // its code.
                var reason = rejection.Message.Length > 0 ? rejection.Message : rejection.Code.ToString();
                throw new Rejection(rejection.Code, $"{command}: {reason}");
            }
        }
    }

    private void Execute(string[] words)
    {
        switch (words)
        {
            // Has to precede the next case, which would take "all" for a resource number and
            // reject it.
            case ["res", "all", var count]:
                SetStocks(Stocks.Resources, Number(count));
                break;
            case ["res", var type, var count]:
                SetStocks([Resource(type)], Number(count));
                break;
            case ["item", var id, var count]:
                SetItem(Key(id, city.Data.Items), Number(count));
                break;
            // The slice takes at most one further word. "build 3 10 12" places kind 3 at level 1,
            // "build 3 10 12 4" at level 4, and a sixth word leads to the usage text.
            case ["build", var type, var x, var z, .. { Length: <= 1 } level]:
                Build(city.Data.Kinds[Key(type, city.Data.Kinds)], TileAt(x, z), level.FirstOrDefault("1"));
                break;
            case ["level", var id, var level]:
                SetLevel(BuildingRules.Existing(city, Number(id)), level);
                break;
            case ["store", var id, var type, var count]:
                SetStore(BuildingRules.Existing(city, Number(id)), Resource(type), Number(count));
                break;
            case ["road", var x, var z]:
                Pave(TileAt(x, z), TileAt(x, z));
                break;
            case ["road", var x, var z, var x2, var z2]:
                Pave(TileAt(x, z), TileAt(x2, z2));
                break;
            case ["area", var id]:
                // "all" is tested first, because Key accepts only numbers.
                city.UnlockedAreas.UnionWith(id == "all" ? city.Data.Areas.Keys : [Key(id, city.Data.Areas)]);
                changes.WithAreas();
                break;
            case ["queues", var count]:
                city.EnsureQueues(Number(count, max: MaxQueues));
                changes.WithQueues(city.Queues);
                break;
            case ["finish"]:
                FinishJobs();
                break;
            case ["chapter", var id]:
                // Begin also evaluates the chapter, so tasks that the city already meets are
                // reported as done.
                ChapterRules.Begin(city, Key(id, city.Data.Chapters));
                changes.WithChapter();
                break;
            case ["tasks"]:
                CompleteTasks();
                break;
            default:
                throw new Rejection(ResultCode.ServerError, $"try {Usage}");
        }
    }

    private void SetStocks(IEnumerable<ResourceType> resources, int count)
    {
        // The count replaces the stock and is not added to it.
        foreach (var resource in resources)
            city.Stocks[resource] = count;
        changes.WithStocks();
    }

    private void SetItem(int kindId, int count)
    {
        city.Backpack[kindId] = count;
        changes.WithItems([kindId]);
    }

    private void Build(BuildingKind kind, Tile corner, string level)
    {
        Placement.CheckBuilding(city, kind, corner);
        // The level is parsed before the building joins the city, so a bad one leaves nothing
        // behind. Level 0 is accepted.
        var building = new Building(city.NextBuildingId, kind, corner) { Level = Number(level, max: kind.MaxLevel) };
        city.Buildings.Add(building);
        changes.WithBuildings([building]);
    }

    private void SetLevel(Building building, string level)
    {
        // A building under upgrade is refused, as it is for players; "finish" ends the upgrade
        // first.
        Require(city.UpgradeOf(building) is null, ResultCode.SpecifiedBuildingQueueIsBusy);
        building.Level = Number(level, max: building.Kind.MaxLevel);
        changes.WithBuildings([building]);
    }

    private void SetStore(Building building, ResourceType resource, int count)
    {
        building.Store[resource] = count;
        changes.WithBuildings([building]);
    }

    /// <summary>Fills a line or a rectangle, going round whatever is in the way.</summary>
    private void Pave(Tile from, Tile to)
    {
        // The two ends may come in any order, and both are included, hence the 1 added. From (5,
        // 2) to (3, 2) the corner is (3, 2) and the size 3 by 1; a single tile gives 1 by 1.
        var corner = new Tile(Math.Min(from.X, to.X), Math.Min(from.Z, to.Z));
        var area = new Footprint(corner, Math.Abs(to.X - from.X) + 1, Math.Abs(to.Z - from.Z) + 1);
        // TryAdd leaves an existing road as it is. The filter runs as the loop advances, so each
        // tile is tested with the earlier ones already paved.
        foreach (var tile in area.Tiles.Where(tile => Placement.AllowsRoad(city, tile)))
            city.Roads.TryAdd(tile, RoadType.Movable);
        // Reports the whole rectangle, including tiles that were passed over.
        changes.WithRoads(area.Tiles);
    }

    private void FinishJobs()
    {
        // The busy queues are collected before any is finished, because the same list is needed
        // afterwards for the report.
        var busy = city.Queues.FindAll(queue => queue.IsBusy);
        busy.ForEach(QueueRules.Finish);
        // The targets are read after Finish, which therefore has to leave Target set.
        changes.WithQueues(busy).WithBuildings(busy.Select(queue => queue.Target!));
    }

    private void CompleteTasks()
    {
        // Marks open tasks done without testing them, so Evaluate finds none open and completes
        // the chapter. The rewards still have to be claimed.
        foreach (var (taskId, _) in city.Chapter.Tasks.Where(task => task.Value == Progress.Open).ToList())
            city.Chapter.Tasks[taskId] = Progress.Done;
        ChapterRules.Evaluate(city);
        changes.WithChapter();
    }

    /// <summary>
    /// Both bounds are allowed. Without a given minimum negative numbers are rejected, and so is a
    /// number too large for an int.
    /// </summary>
    private static int Number(string word, int min = 0, int max = int.MaxValue) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw new Rejection(ResultCode.ServerError, $"{word} is not a number from {min} to {max}");

    /// <summary>
    /// Returns only ids that the table contains, so callers can index it without a further check.
    /// </summary>
    private static int Key<T>(string word, IReadOnlyDictionary<int, T> table) =>
        table.ContainsKey(Number(word)) ? Number(word) : throw new Rejection(ResultCode.ServerError, $"{word} is not in the tables");

    /// <summary>
    /// A resource is given by its number, from Food to Diamond, and not by name.
    /// </summary>
    private static ResourceType Resource(string word) => (ResourceType)Number(word, (int)ResourceType.Food, (int)ResourceType.Diamond);

    /// <summary>
    /// Coordinates run from 0 to GridSize - 1, so the tile lies on the grid.
    /// </summary>
    private static Tile TileAt(string x, string z) => new(Number(x, max: Tile.GridSize - 1), Number(z, max: Tile.GridSize - 1));
}
