/*
 * Checks the building tables for values that the game could not show, build or reach.
 * CheckBuildings goes through kinds, then levels, then areas, limits and the prerequisite graph.
 * Check reports a failed condition and returns the outcome, so a check that depends on another can
 * be skipped while the rest carry on. Two walks follow FrontBuildingIds: AssuredBy gathers what
 * owning a level implies, for judging unlock lists, and CheckPrerequisiteCycles looks for levels
 * that need themselves.
 */
using Google.Protobuf;
using Roadstead.Client.Config;
using Tables;

namespace Roadstead.ContentCompiler.Checks;

internal sealed partial class Linter
{
    private const int ListedCostSlots = 4;
    private const int MostEffects = 5;
    private const int MostItemsInCost = 10000;
    private const int UnlocksBuildings = 2;

    private void CheckBuildings()
    {
        CheckRowsExist<BuildingBasic>(Castle, FuelPlant, Restaurant, Bank);
        CheckRowsExist<EventData>(Enum.GetValues<BuildingPopUpEnum>().Select(button => (int)button));
        foreach (var kind in Rows<BuildingBasic>())
        {
            CheckKind(kind);
            CheckMenu(kind, nameof(kind.Common), kind.Common);
            CheckMenu(kind, nameof(kind.Upgrade), kind.Upgrade);
        }

        foreach (var level in Rows<BuildingLevel>())
        {
            // The checks below need the kind, so a level of an unknown kind gets this one report
            // and is skipped.
            if (!CheckReference<BuildingBasic>(level, nameof(level.TypeId), level.TypeId))
                continue;

            var last = Kind(level.TypeId)!.MaxLevel;
            Check(level, level.Level >= 0 && level.Level <= last, $"Level must be from 0 to the kind's MaxLevel, {last}.");
            Check(level, level.UnlockType is 0 or UnlocksBuildings, "UnlockType must be 0 or 2.");
            Check(level, level is { BuildTime: >= 0, EelectricCost: >= 0 }, "BuildTime and EelectricCost cannot be negative.");
            CheckNamedLevels(level, nameof(level.UnlockIds));
            CheckNamedLevels(level, nameof(level.FrontBuildingIds));
            CheckCost(level);
            CheckEffects(level);
            CheckUnlockList(level);
        }

        foreach (var first in Rows<BuildingLevel>().Where(level => level.Level == 1))
            CheckSiteWaitsForItsFirstLevel(first);

        foreach (var area in Rows<AreaUnlcok>())
            CheckNamedLevels(area, nameof(area.UnlockValue));

        CheckLimits();
        CheckPrerequisiteCycles();
    }

    /// <summary>
    /// The upgrade window shows a level's unlock list as what the next level brings, each entry "up to" a level of its kind. That is
    /// the highest level that the tables let a player reach once the next level stands: the kind's FrontBuildingIds, from its site
    /// up, must be met by the next level and the buildings that it needs in turn. Its present level must not allow as much already.
    /// </summary>
    private void CheckUnlockList(BuildingLevel level)
    {
        if (level.UnlockType != UnlocksBuildings)
            return;

        // Both states are needed: the next level must open the entry, and the present one must not
        // have done so already.
        var (next, before) = (AssuredBy(level.TypeId, level.Level + 1), AssuredBy(level.TypeId, level.Level));
        foreach (var (typeId, unlocked) in Pairs(level, nameof(level.UnlockIds)))
        {
            var allowed = HighestAllowed(typeId, next);
            var because = $"the highest level of {typeId} whose FrontBuildingIds, and those of every level below it, are met by level "
                + $"{level.Level + 1} of {level.TypeId} and by the buildings that it needs";
            // The second check runs after the first has passed, so an entry gets at most one of
            // the two reports.
            if (Check(level, unlocked == allowed, $"UnlockIds names level {unlocked} of {typeId}, but it opens up to level {allowed}: {because}."))
            {
                Check(level, HighestAllowed(typeId, before) < allowed,
                    $"UnlockIds names level {unlocked} of {typeId}, which level {level.Level} of {level.TypeId} allows already.");
            }
        }
    }

    /// <summary>The least level of each kind that a player must have to own a building of the kind at the level.</summary>
    private Dictionary<int, int> AssuredBy(int typeId, int level)
    {
        // A worklist that starts with the building itself. If its rows up to level 3 ask for level
        // 2 of another kind, that kind is recorded at 2 and queued, and its own rows from 0 to 2
        // are read in turn.
        Dictionary<int, int> assured = new() { [typeId] = level };
        Queue<(int TypeId, int Level)> toSee = new([(typeId, level)]);
        while (toSee.TryDequeue(out var owned))
        {
            // Lower levels count too, because the player had to pass through them. Levels without
            // a row are dropped.
            var rows = Enumerable.Range(0, owned.Level + 1).Select(each => Level(owned.TypeId, each)).OfType<BuildingLevel>();
            foreach (var need in rows.SelectMany(row => Pairs(row, nameof(row.FrontBuildingIds))))
            {
                // A kind is queued again only when its level rises. Since the levels come from a
                // finite table, the loop ends even if prerequisites form a circle.
                if (need.Value <= assured.GetValueOrDefault(need.Id))
                    continue;

                assured[need.Id] = need.Value;
                toSee.Enqueue(need);
            }
        }

        return assured;
    }

    /// <summary>The highest level of the kind that the player can reach with those levels; -1 when not even its site may be placed.</summary>
    private int HighestAllowed(int typeId, Dictionary<int, int> assured)
    {
        var level = -1;
        // Climbs one level at a time and stops at the first missing row or unmet need. If levels 0
        // and 1 need castle 1 and level 2 needs castle 3, a castle of 2 gives 1. A kind absent
        // from the dictionary counts as level 0.
        while (Level(typeId, level + 1) is { } row
               && Pairs(row, nameof(row.FrontBuildingIds)).All(need => assured.GetValueOrDefault(need.Id) >= need.Value))
            level++;

        return level;
    }

    /// <summary>A site that its first level could not be built on would stand idle, and the building list would not say why.</summary>
    private void CheckSiteWaitsForItsFirstLevel(BuildingLevel first)
    {
        if (Level(first.TypeId, 0) is not { } site)
            return;

        var placing = Pairs(site, nameof(site.FrontBuildingIds));
        foreach (var (typeId, needed) in Pairs(first, nameof(first.FrontBuildingIds)))
        {
            // Asking for more than needed also passes: if level 1 needs 3, a site that asks for 3
            // or 4 is accepted and one that asks for 2 is reported.
            Check(site, placing.Any(need => need.Id == typeId && need.Value >= needed),
                $"Level 1 of {first.TypeId} asks for level {needed} of {typeId}, so its site, level 0, must ask for it too.");
        }
    }

    private void CheckKind(BuildingBasic kind)
    {
        Check(kind, kind.MaxLevel >= 1, "MaxLevel must be at least 1.");
        Check(kind, kind is { ModelAreaX: >= 1, ModelAreaY: >= 1 }, "ModelAreaX and ModelAreaY must be at least 1.");
        // Stops at the first gap, so a kind with MaxLevel 5 and rows up to 3 is reported once, for
        // level 4.
        for (var level = 0; level <= kind.MaxLevel; level++)
        {
            if (!Check(kind, Level(kind.TypeId, level) is not null, $"BuildingLevel.csv has no level {level} of {kind.TypeId}."))
                break;
        }

        // The castle is exempt from both rules, as it need not be in the building list nor be
        // placed by the player.
        if (kind.TypeId != Castle)
        {
            Check(kind, (BuildingClassify)kind.BuildingClassify is >= BuildingClassify.GARAGE and <= BuildingClassify.MONEY,
                "BuildingClassify must be from 2 to 10, or the building list never shows this kind.");
            Check(kind, kind.Unmovable == 0, "Unmovable must be 0, or this kind cannot be placed.");
        }

        if (kind.IsResource == 1)
        {
            Check(kind, kind is { ModelAreaX: 1, ModelAreaY: 1 },
                "A resource building must be 1 by 1: each of its tiles has to touch the point.");
        }

        Check(kind, kind.Upgrade.Contains((int)BuildingPopUpEnum.SpeedUp), "Upgrade must offer the speed-up button, 10301.");
        Check(kind, !kind.Common.Contains((int)BuildingPopUpEnum.SpeedUp), "Common cannot offer 10301: there is nothing to speed up.");
        Check(kind, kind.Common.Contains((int)BuildingPopUpEnum.Upgrade), "Common must offer the upgrade button, 10201.");
        if (kind.TypeId is FuelPlant or Restaurant)
            Check(kind, kind.Common.Contains((int)BuildingPopUpEnum.Transport), "Common must offer the delivery button, 10401.");
    }

    private void CheckMenu(BuildingBasic kind, string column, IList<int> buttons)
    {
        // Looks at one menu at a time, so the same button may stand in both. An empty menu passes
        // here; CheckKind demands the buttons that must be present.
        Check(kind, buttons.All(id => Enum.IsDefined((BuildingPopUpEnum)id)) && buttons.Distinct().Count() == buttons.Count,
            $"{column} may hold only 10101, 10201, 10301 and 10401, each once.");
        Check(kind, kind.TypeId is FuelPlant or Restaurant || !buttons.Contains((int)BuildingPopUpEnum.Transport),
            $"{column} holds 10401, but only {FuelPlant} and {Restaurant} take deliveries.");
    }

    /// <summary>
    /// Takes the column by name, so levels, areas and limits share this check. A column without
    /// pairs passes.
    /// </summary>
    private void CheckNamedLevels(IMessage row, string column)
    {
        foreach (var (typeId, level) in Pairs(row, column))
            Check(row, Level(typeId, level) is not null, $"{column} names level {level} of {typeId}, which is not in BuildingLevel.csv.");
    }

    private void CheckCost(BuildingLevel level)
    {
        var cost = Pairs(level, nameof(level.ResourceCost));
        // Pairs keeps repeated entries, so a resource named twice makes the distinct count smaller
        // than the full one.
        Check(level, cost.DistinctBy(entry => entry.Id).Count() == cost.Count, "ResourceCost names a resource twice.");
        foreach (var (resource, _) in cost)
        {
            Check(level, resource != Population, "ResourceCost cannot take people; use PopulationLimit.");
            CheckReference<ResourceTypeMap>(level, nameof(level.ResourceCost), resource);
        }

        // A site must name gold even when it costs nothing, while a higher level may cost anything
        // as long as the column is not empty.
        if (level.Level == 0)
            Check(level, cost.Any(entry => entry.Id == Gold), "The ResourceCost of level 0 needs a gold entry; \"7;0\" is free.");
        else
            Check(level, level.ResourceCost != "", "ResourceCost cannot be empty, or the instant upgrade is free.");

        if (level.Level == 1)
        {
            // Gold is left out of the count, so gold and four other resources still pass, and a
            // fifth other resource does not.
            Check(level, cost.Count(entry => entry.Id != Gold) <= ListedCostSlots,
                "The building list shows at most four costs besides gold.");
        }

        foreach (var (item, count) in Pairs(level, nameof(level.ItemCost)))
        {
            CheckReference<Item>(level, nameof(level.ItemCost), item);
            Check(level, count <= MostItemsInCost, $"ItemCost cannot ask for more than {MostItemsInCost} of an item.");
        }
    }

    /// <summary>
    /// Keeps the order of the column, which the comparison with level 0 relies on.
    /// </summary>
    private List<int> EffectsOf(BuildingLevel level) => [.. Pairs(level, nameof(level.Buff)).Select(entry => entry.Id)];

    private void CheckEffects(BuildingLevel level)
    {
        if (Level(level.TypeId, 0) is not { } site)
            return;

        var effects = EffectsOf(level);
        // Level 0 is the pattern for its kind. Higher levels are just compared with it, so the
        // limit of five, the ban on repeats and the references are checked once, on the site's
        // row, and hold for the others through that equality.
        if (level.Level > 0)
        {
            Check(level, effects.SequenceEqual(EffectsOf(site)), "Buff must list the same effects in the same order as level 0.");
            return;
        }

        Check(level, effects.Count <= MostEffects && effects.Distinct().Count() == effects.Count,
            "Buff lists at most five effects, each once.");
        Check(level, Pairs(level, nameof(level.Buff)).All(entry => entry.Value == 0),
            "Every Buff value of level 0 must be 0: it is a bare site.");
        foreach (var effect in effects)
            CheckReference<BuildingEffect>(level, nameof(level.Buff), effect);
    }

    private void CheckLimits()
    {
        // Grouping keeps the order of the table, so the counts are compared as they are written:
        // 1, 3, 2 is reported at the 2. Starting from 0 means that the first count must be at
        // least 1.
        foreach (var limits in Rows<BuildingLimit>().GroupBy(limit => limit.TypeId))
        {
            var previous = 0;
            foreach (var limit in limits)
            {
                CheckReference<BuildingBasic>(limit, nameof(limit.TypeId), limit.TypeId);
                CheckNamedLevels(limit, nameof(limit.FrontBuildingIds));
                Check(limit, limit.Count > previous, $"Count must be above {previous}: the rows of a kind ascend.");
                // Moves on even after a failed check, so each row is measured against the one
                // directly before it.
                previous = limit.Count;
            }
        }
    }

    private void CheckPrerequisiteCycles()
    {
        // Rows are told apart by identity, since protobuf messages otherwise compare and hash by
        // their contents.
        var done = new HashSet<BuildingLevel>(ReferenceEqualityComparer.Instance);
        // The path from the starting row to the one being visited, each step needing the next.
        List<BuildingLevel> chain = [];
        foreach (var level in Rows<BuildingLevel>())
            Visit(level);

        void Visit(BuildingLevel level)
        {
            // This has to come before the test of done: a row on the chain is already in done, and
            // the circle would go unseen.
            if (chain.IndexOf(level) is >= 0 and var start)
            {
                // The part of the chain from the row's first visit, closed with the row itself,
                // reads like "1 level 2 needs 5 level 1 needs 1 level 2". The report goes to the
                // row whose need closes the circle.
                var circle = chain[start..].Append(level).Select(step => $"{step.TypeId} level {step.Level}");
                Check(chain[^1], false, $"Prerequisites go round in a circle: {string.Join(" needs ", circle)}.");
                return;
            }

            if (!done.Add(level))
                return;

            chain.Add(level);
            // Needs without a row are dropped here; CheckNamedLevels reports them where a column
            // names them.
            foreach (var needed in Prerequisites(level).Select(need => Level(need.Id, need.Value)).OfType<BuildingLevel>())
                Visit(needed);

            // Without this, two rows that share a prerequisite would look like a circle.
            chain.RemoveAt(chain.Count - 1);
        }
    }

    private IEnumerable<(int Id, int Value)> Prerequisites(BuildingLevel level)
    {
        var needs = Pairs(level, nameof(level.FrontBuildingIds));
        // Placing the first building of a kind must also meet the kind's first limit row, so those
        // needs count for the site.
        if (level.Level == 0 && Rows<BuildingLimit>().FirstOrDefault(limit => limit.TypeId == level.TypeId) is { } first)
            needs.AddRange(Pairs(first, nameof(first.FrontBuildingIds)));

        // Each level also needs the one below it, added after the filter so that level 1 still
        // leads to its site. If level 2 names level 3 of one kind and level 0 of another, the
        // result is the former and its own level 1. A site's level -1 has no row and drops out in
        // Visit.
        return needs.Where(need => need.Value > 0).Append((level.TypeId, level.Level - 1));
    }
}
