/*
 * Times the game rules on a full city, first with its road network whole and then with it cut. Run
 * sets up the rig, tables, map and a server time of zero before it installs a player, and
 * MeasureCity puts both players through the same steps. The road action and the connection test
 * have budgets; the other figures have none.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Benchmarks;

/// <summary>The rules in the full city, with its road network whole and cut at the castle.</summary>
internal sealed class CityRulesBenchmark : IBenchmark
{
    private const double RoadActionBudgetMs = 8;
    private const double ConnectionBudgetMs = 0.5;
    private const int StepSeconds = 6;

    public void Run(Report report)
    {
        using var rig = new EngineRig();
        TestTables.Install(FullCity.Rows());
        new TestMap().Install();
        Utility.SetSeverTime(0);

        MeasureCity(report, "whole", FullCity.Install());
        MeasureCity(report, "cut", FullCity.Install(cut: true));
    }

    private static void MeasureCity(Report report, string name, PlayerData player)
    {
        var buildings = player.PlayerDataBuilding;
        var corner = new TileCoordinateEntity(0, 0);
        // The farthest building is simply the last in the list, so this relies on the order in
        // which the city was filled.
        var farthest = buildings.Buildings.Last().BuildingId;

        // The corner's road is removed in prepare, since a repeated action would otherwise find
        // its tile already built.
        report.Measure(
            $"{name}: road action with all its routes",
            () => PlayerNetManager.NotifyRoadBuild([corner]),
            RoadActionBudgetMs,
            prepare: () => player.PlayerDataRoad.RemoveRoadByCoords([corner.ToCoordinate()]));
        report.Measure(
            $"{name}: connection test of all buildings",
            () => RoadBuildingManager.UpdateBuildingConnectMainBuilding(player),
            ConnectionBudgetMs);
        report.Measure($"{name}: road proposal", () => buildings.GetShortestRoadToBuildInNotConnectedStation(player, farthest));
        report.Measure($"{name}: rates after a state block", player.RefreshConnectionsAndRates);
        report.Measure($"{name}: resource step", () => ResourcePropertyManager.UpdateResourceProperty(player, StepSeconds));
        report.Measure($"{name}: idle frame", () => PlayerState.UpdateState(player, null, Utility.GetServerTime()));
    }
}
