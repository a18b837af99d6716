/*
 * Carries a move request through the checks against the player's state and then into the building
 * manager. Listeners hear of the move only when the manager returns a building.
 */
namespace Roadstead.Client.Gameplay;

/// <summary>The player moves a building.</summary>
public sealed class BuildingMoveSyncEventData(BuildingMoveUp request) : SyncEventData
{
    public BuildingMoveUp PBuildingMoveUp => request;

    public override bool IsEventValid(PlayerData player) =>
        base.IsEventValid(player) && BuildingManager.CheckBuildingMoveConditions(player, request);

    public override void DirectUpdate(PlayerData player)
    {
        if (BuildingManager.MoveBuilding(player, request) is { } building)
            EventHelper.BuildingMoveAction?.Invoke(building);
    }
}
