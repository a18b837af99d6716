/*
 * Plays a ModelTown by simple rules to find out whether goals can be met by a deadline. Finish is
 * the loop: it claims what is done, tries to spend one action, and moves the town's clock on. An
 * action starts from a goal and works back through its causes: Raise, Place and Upgrade turn to
 * Obtain, Attract or Expand when something is lacking, and these may call Upgrade or Place in
 * turn. True means that the action is spent, which stops the chains of || and Any; false means
 * that there was nothing to do but wait.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Tables;
using static Roadstead.Content.Tests.Shipped.ModelTown;
using Task = Tables.Task;

namespace Roadstead.Content.Tests.Shipped;

/// <summary>Follows the chapter's tasks and mends whatever holds them up. Uses neither items nor diamonds.</summary>
internal sealed class ModelPlayer(ModelTown town)
{
    /// <summary>
    /// Also the step of the clock, so the player acts at most four times a minute.
    /// </summary>
    private const int SecondsPerAction = 15;

    /// <summary>Rather than wait longer than this for a resource, the player makes more of it.</summary>
    private const int PatienceMinutes = 2;

    /// <summary>The kinds already looked at for the present action, so that needs which feed each other end.</summary>
    private readonly HashSet<int> _considered = [];

    /// <summary>Returns whether the chapter was finished before the town's clock reached the deadline.</summary>
    public bool Play(Chapter chapter, TimeSpan deadline)
    {
        var finished = Finish([.. town.Tables.Rows<Task>().Where(task => chapter.TaskID.Contains(task.Id))], deadline);
        Claim(chapter.RewardId);
        return finished;
    }

    /// <summary>
    /// Makes up a task and runs it through the same loop, starting from the town as it stands.
    /// </summary>
    public bool Reach(int typeId, int level, TimeSpan deadline) =>
        Finish([new Task { TaskType = (int)ConditionType.BuildingAndLevel, Para1 = typeId, Para2 = level }], deadline);

    private bool Finish(List<Task> open, TimeSpan deadline)
    {
        // The deadline is measured on the town's clock from its beginning, not from this call. If
        // it has already passed, the result is false even when the tasks are done.
        while (town.Seconds < deadline.TotalSeconds)
        {
            // FindAll returns a new list, so tasks can be removed from the open ones during the
            // loop.
            foreach (var task in open.FindAll(IsDone))
            {
                open.Remove(task);
                Claim(task.RewardId);
            }

            if (open.Count == 0)
                return true;

            _considered.Clear();
            // The order is the priority: feeding people, then energy, then the tasks in their
            // order. The result is dropped because time passes either way.
            _ = StockRestaurant() || KeepLightsOn() || open.Any(Pursue);
            town.Advance(SecondsPerAction);
        }

        return false;
    }

    private static bool IsCount(Task task) => task.TaskType == (int)ConditionType.BuildAndCount;

    /// <summary>
    /// Counting tasks include sites still at level 0; the others look at the highest level of the
    /// kind, which is 0 if there is none.
    /// </summary>
    private bool IsDone(Task task) => (IsCount(task) ? town.OfKind(task.Para1).Count : town.LevelOf(task.Para1)) >= task.Para2;

    private void Claim(int rewardId)
    {
        var entries = town.Tables.Rows<Reward>().Where(row => row.Id == rewardId).SelectMany(row => row.GetRewardItems());
        // Resources are added without regard to the storage limit; rewards of other types are
        // passed over.
        foreach (var entry in entries.Where(entry => entry.Type == RewardType.Resource))
            town.Stock[entry.Id] += entry.Count;
    }

    // Each of the following returns whether it spent the player's action.
    private bool Pursue(Task task) => IsCount(task) ? Place(task.Para1) : Raise(task.Para1);

    /// <summary>
    /// Acts when the store holds less than one minute's demand and output doesn't cover it. With 30
    /// stored, a demand of 50 and an output of 40 it expands; with an output of 50 it doesn't.
    /// </summary>
    private bool KeepLightsOn() =>
        town.Stock[Energy] < town.EnergyDemand && town.Output(Energy) < town.EnergyDemand
        && Resource(Energy).ProcreativeBuilding.Any(Expand);

    private bool StockRestaurant()
    {
        const int worthTheTrip = 200;
        if (!town.IsPantryLow || !town.HasIdleTruck)
            return false;

        // The scarcer of the two decides: 150 food and 500 water is too little for a trip, so food
        // is sought first.
        if (Math.Min(town.Stock[Food], town.Stock[Water]) < worthTheTrip)
            return Obtain(Food, worthTheTrip) || Obtain(Water, worthTheTrip);

        town.FillPantry();
        return true;
    }

    private bool Raise(int typeId) => town.OfKind(typeId).MaxBy(building => building.Level) is { } best ? Upgrade(best) : Place(typeId);

    /// <summary>Finishes a site, or else adds a building, or else upgrades the smallest.</summary>
    private bool Expand(int typeId)
    {
        // Add returns false for a kind already tried in this action. Without that, two kinds that
        // need each other would recurse without end.
        if (typeId == Castle || !_considered.Add(typeId))
            return false;

        var smallest = town.OfKind(typeId).MinBy(building => building.Level);
        var most = town.Tables.Rows<BuildingLimit>().LastOrDefault(limit => limit.TypeId == typeId)?.Count ?? 1;
        // A smallest building at level 0 is an unfinished site, which has to be upgraded before
        // another is added. A kind without any building passes this test.
        var canAdd = smallest is not { Level: 0 } && town.OfKind(typeId).Count < most && Unmet(town.Row(typeId, 1)!).Count == 0;
        return (canAdd && Place(typeId)) || (smallest is not null && Upgrade(smallest));
    }

    private bool Place(int typeId)
    {
        if (Unmet(town.Row(typeId, 0)!) is { Count: > 0 } unmet)
            return unmet.Any(Raise);

        // Looks ahead to level 1, because a site is no use until the people for its first level
        // are there.
        var people = town.Row(typeId, 1)!.PopulationLimit;
        if (town.Stock[People] < people)
            return Attract(people);

        if (town.Stock[Gold] < town.PlacingPrice(typeId))
            return Obtain(Gold, town.PlacingPrice(typeId));

        town.Place(typeId);
        return true;
    }

    private bool Upgrade(Building building)
    {
        // A building under construction, or one with no further level in the tables, can't be
        // upgraded now.
        if (building.DoneAt is not null || town.Row(building.TypeId, building.Level + 1) is not { } next)
            return false;

        var unmet = Unmet(next);
        var lacking = CompoundText.Pairs(next.ResourceCost).FindAll(cost => town.Stock[cost.Id] < cost.Value);
        // The remedies are tried in order: required buildings, people, then resources. If none can
        // be acted on, the player waits.
        if (unmet.Count > 0 || lacking.Count > 0 || town.Stock[People] < next.PopulationLimit)
            return unmet.Any(Raise) || Attract(next.PopulationLimit) || lacking.Any(cost => Obtain(cost.Id, cost.Value));

        if (!town.HasIdleTruck)
            return false;

        town.Upgrade(building);
        return true;
    }

    private bool Obtain(int resource, int amount)
    {
        // Storage comes first, since a stock can't grow to an amount above its limit.
        if (town.Limit(resource) < amount && Resource(resource).StoredBuilding.Any(Expand))
            return true;

        // For 900 with 500 in stock and 250 a minute, the missing 400 come within two minutes, so
        // the player waits. At 100 a minute just 200 would come, and it goes on to raise output.
        if (amount - town.Stock[resource] <= town.Output(resource) * PatienceMinutes)
            return false;

        var customers = town.Total(BuildingEffectType.RankPopulationDepotCapacity);
        // Gold is earned by people up to the customers' capacity, so when people are the smaller
        // number, more of them help and more capacity wouldn't.
        return resource == Gold && town.Stock[People] < customers ? Attract(customers) : Resource(resource).ProcreativeBuilding.Any(Expand);
    }

    /// <summary>
    /// A restaurant comes before housing because nobody arrives unfed. If there is a restaurant and
    /// room enough, the answer is to wait.
    /// </summary>
    private bool Attract(int people) => town.Stock[People] < people
        && ((town.LevelOf(Restaurant) == 0 && Expand(Restaurant))
            || (town.Limit(People) < people && Resource(People).StoredBuilding.Any(Expand)));

    private List<int> Unmet(BuildingLevel level) =>
        [.. CompoundText.Pairs(level.FrontBuildingIds).Where(need => town.LevelOf(need.Id) < need.Value).Select(need => need.Id)];

    private ResourceTypeMap Resource(int resource) => town.Tables.Rows<ResourceTypeMap>().Single(row => row.Id == resource);
}
