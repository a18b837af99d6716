/*
 * Fills the lists of the upgrade window: present effects, gains of the next level, required
 * buildings and costs. Table columns are split into entries, and each entry becomes one row.
 * Effects, prerequisites and costs keep their cells in lists and reuse them through ShowCells,
 * whereas the gains are cleared and rebuilt on each refresh.
 */
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Tables;

namespace Roadstead.Client.Screens;

public partial class BuildingUpgradeView
{
    public const string BuffRowTemplate = "BuildingUpgradeBuffRect";

    public ScrollView _scrollUnlock = null!;
    public SceneObject _groupRequire = null!;
    public SceneObject _groupRequireRes = null!;
    public SceneObject _groupDetailBuff = null!;

    /// <summary>
    /// These lists own the cells already made for their groups. Cells are hidden rather than
    /// removed, so a list only grows and a cell keeps its index.
    /// </summary>
    private readonly List<BuildingUpgradeBuffRectModelView> _detailBuffRectList = [];
    private readonly List<BuildingUpgradeFrontBuildingCellUI> _prerequisiteCells = [];
    private readonly List<BuildingUpgradeResNeed> _costRows = [];

    private BuildingLevel CurrentLevel => GameTables.Level(Building.TypeId, Building.Level)!;

    private static BuildingUpgradeBuffRectModelView AddBuffRow(SceneObject parent) =>
        GameUtil.AddChildUI<BuildingUpgradeBuffRectModelView>(BuffRowTemplate, parent)!;

    /// <summary>Shows the first <paramref name="count"/> cells, making those that are missing, and hides the rest.</summary>
    private static void ShowCells<T>(List<T> cells, int count, Func<T> create, Action<T, int> fill) where T : Component
    {
        // With 3 cells and a count of 4, one is made; with a count of 2, none is made and the
        // third is hidden below.
        while (cells.Count < count)
            cells.Add(create());

        foreach (var (index, cell) in cells.Index())
        {
            cell.Owner.SetActive(index < count);
            // The fill callbacks index into the current data, so calling them for a hidden cell
            // would run past its end.
            if (index < count)
                fill(cell, index);
        }
    }

    /// <summary>
    /// Empty entries are dropped, so an empty column gives no entries instead of one blank one.
    /// </summary>
    private static string[] Entries(string compound) => compound.Split(FunUtil.EntrySeparator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The present level's effects; while the next level is being built, with what the work will add to each.</summary>
    private void RefreshDetailBuffRect()
    {
        // Without work in progress the coming effects are the present ones, so each change is 0
        // and the row shows no addition. Effects are paired by position and not by id, so
        // neighbouring levels must list them in the same order. If the next level has fewer, the
        // missing value counts as 0.
        var effects = RowTexts.ParsePairs(CurrentLevel.Buff);
        var coming = Work is not null && GameTables.Level(Building.TypeId, Building.Level + 1) is { } next
            ? RowTexts.ParsePairs(next.Buff)
            : effects;
        ShowCells(_detailBuffRectList, effects.Count, () => AddBuffRow(_groupDetailBuff),
            (row, index) => row.SetBuffData(index, effects[index].Key, effects[index].Value, coming.ElementAtOrDefault(index).Value));
    }

    private void RefreshGains(BuildingLevel next)
    {
        var (list, current) = (_scrollUnlock.Content.Owner, CurrentLevel);
        GameUtil.RemoveAllChildren(list);
        // If either level has no effects, the list stays empty, unlocks included.
        if (current.Buff == "" || next.Buff == "")
            return;

        var nextEffects = RowTexts.ParsePairs(next.Buff);
        foreach (var (index, (id, value)) in RowTexts.ParsePairs(current.Buff).Index())
        {
            var nextValue = nextEffects.ElementAtOrDefault(index).Value;
            // An effect that is 0 now and stays 0 is left out. One that goes from 0 to 5 is shown,
            // since it is a gain. The index still counts the skipped effects.
            if (value != 0 || nextValue != 0)
                AddBuffRow(list).SetBuffData(index, id, value, nextValue);
        }

        // A level's row lists what leaving that level unlocks.
        if (current.UnlockType == 0)
            return;

        foreach (var (id, level) in RowTexts.ParsePairs(current.UnlockIds))
            AddBuffRow(list).SetUnlockData(current.UnlockType, id, level);
    }

    private void RefreshNeeds(BuildingLevel next)
    {
        var prerequisites = Entries(next.FrontBuildingIds);
        // The whole group goes when nothing is required, its fixed parts as well as its cells.
        _groupRequire.SetActive(prerequisites.Length > 0);
        ShowCells(_prerequisiteCells, prerequisites.Length, () => BuildingUpgradeFrontBuildingCellUI.Create(_groupRequire),
            (cell, index) => cell.SetData(prerequisites[index]));

        // People are not spent, but the level needs them, met or not, as the tasks that name the level say.
        var costs = Entries(next.ResourceCost);
        // The population is written in the same form as a cost, resource number and amount, so
        // BuildingUpgradeResNeed can parse it like the others. It comes last: after two costs it
        // is row 2.
        if (next.PopulationLimit > 0)
            costs = [.. costs, $"{(int)ResourceType.Population}{FunUtil.FieldSeparator}{next.PopulationLimit}"];
        ShowCells(_costRows, costs.Length, () => BuildingUpgradeResNeed.Create(_groupRequireRes),
            (row, index) => row.SetData(costs[index], int.IsOddInteger(index)));
    }
}
