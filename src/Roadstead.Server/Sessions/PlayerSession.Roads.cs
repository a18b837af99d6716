/*
 * Handles laying, moving and removing roads: each handler turns coordinates into tiles, runs a
 * RoadRules method through AttemptAt and answers by its result. SendLaid and SendRemoved each
 * serve twice, to confirm one action and to reverse the other.
 */
namespace Roadstead.Server;

// A rejected road action is answered with its opposite, since a state block cannot take a road away.
internal sealed partial class PlayerSession
{
    private void LayRoads(BuildRoadUp request)
    {
        var tiles = request.Coordinate.Select(Tile.From).ToList();
        // Picked before Lay adds the roads, or no tile would count as new. For tiles A, A and B
        // with a road already on B, only A is listed, so a rejection leaves B's road alone.
        var fresh = tiles.Distinct().Where(tile => tile.IsOnGrid && !city.Roads.ContainsKey(tile)).ToList();
        if (AttemptAt(request.UpTime, () => RoadRules.Lay(city, tiles)))
            SendLaid(fresh, Block());
        else
            SendRemoved(fresh);
    }

    private void MoveRoad(ModifyRoadUp request)
    {
        var (source, target) = (Tile.From(request.SourceCoordinate), Tile.From(request.TargetCoordinate));
        var block = Block();
        if (!AttemptAt(request.UpTime, () => RoadRules.Move(city, source, target)))
        {
            (source, target) = (target, source);
            // Swapping the tiles cannot tell which kind of road each holds, so both go into the
            // block.
            block.WithRoads([source, target]);
        }

        Send(Down.RoadMoved, new ModifyRoadDown
        {
            SourceCoordinate = source.ToWire(),
            TargetCoordinate = target.ToWire(),
            SynchDataInfo = block.Message,
        });
    }

    private void RemoveRoads(RemoveRoadUp request)
    {
        var tiles = request.Coordinate.Select(Tile.From).Distinct().ToList();
        if (AttemptAt(request.UpTime, () => RoadRules.Remove(city, tiles)))
            SendRemoved(tiles);
        else
            SendLaid(tiles.Where(tile => RoadRules.IsMovable(city, tile)), Block().WithRoads(tiles));
    }

    /// <summary>The client makes every listed tile movable, so fixed roads may only travel in the block.</summary>
    private void SendLaid(IEnumerable<Tile> tiles, StateBlock block) =>
        Send(Down.RoadsLaid, new BuildRoadDown { Coordinate = { tiles.Select(tile => tile.ToWire()) }, SynchDataInfo = block.Message });

    private void SendRemoved(IEnumerable<Tile> tiles) => Send(
        Down.RoadsRemoved, new RemoveRoadDown { Coordinate = { tiles.Select(tile => tile.ToWire()) }, SynchDataInfo = Block().Message });
}
