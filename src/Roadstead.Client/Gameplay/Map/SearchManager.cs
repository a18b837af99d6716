using System.Runtime.CompilerServices;

namespace Roadstead.Client.Gameplay;

/// <summary>
/// Finds routes on the city grid by an A* search. Its tie-breaks fix which of several equal routes the server is sent.
/// A route runs from its start to its end, both included, and is null when there is none. Main thread only.
/// </summary>
public sealed class SearchManager
{
    private static SearchManager? _instance;

    private readonly SearchGrid _grid = new();
    private readonly SortTileEntity[] _nodes = new SortTileEntity[SearchGrid.CellCount];
    private readonly Listing[] _listings = new Listing[SearchGrid.CellCount];

    /// <summary>The open cells by sort key. An improved cell is queued again, and its older entry skipped.</summary>
    private readonly PriorityQueue<int, int> _open = new();

    /// <summary>
    /// The outcome of each road search between two cells, with the cells whose cost it read. A search goes the same way as
    /// long as none of those changes, so a road edit repeats only the searches that looked at the tiles it changed.
    /// </summary>
    private readonly Dictionary<(int Start, int End), Outcome> _outcomes = [];

    /// <summary>The costs that <see cref="_outcomes"/> were found on.</summary>
    private CostField? _outcomesCosts;

    internal SearchManager()
    {
        for (var cell = 0; cell < _nodes.Length; cell++)
            _nodes[cell] = new SortTileEntity(cell / SearchGrid.Size, cell % SearchGrid.Size);
    }

    private enum Listing : byte
    {
        Unseen,
        Open,
        Closed,
    }

    /// <summary>Searches to remember at most; beyond that they are all forgotten, and the next ones remembered afresh.</summary>
    private const int RememberedOutcomes = 1024;

    public static SearchManager GetInstance() => _instance ??= new SearchManager();

    public static int GetDistance(SortTileEntity a, SortTileEntity b) => Math.Abs(a.X - b.X) + Math.Abs(a.Z - b.Z);

    /// <inheritdoc cref="SearchType.Connected"/>
    public List<TileCoordinateEntity>? getRoadConnected(PlayerData player, TileCoordinateEntity start, TileCoordinateEntity end) =>
        FindRoute(player, start, end, SearchType.Connected);

    /// <inheritdoc cref="SearchType.BuildAll"/>
    public List<TileCoordinateEntity>? getRoadToBuildAll(PlayerData player, TileCoordinateEntity start, TileCoordinateEntity end) =>
        FindRoute(player, start, end, SearchType.BuildAll);

    /// <inheritdoc cref="SearchType.BuildNew"/>
    public List<TileCoordinateEntity>? getRoadToBuildNew(PlayerData player, TileCoordinateEntity start, TileCoordinateEntity end) =>
        FindRoute(player, start, end, SearchType.BuildNew);

    /// <inheritdoc cref="SearchType.AcrossBuilding"/>
    public List<TileCoordinateEntity>? getRoadAcrossBuilding(PlayerData player, TileCoordinateEntity start, TileCoordinateEntity end) =>
        FindRoute(player, start, end, SearchType.AcrossBuilding);

    /// <inheritdoc cref="SearchType.Run"/>
    public List<TileCoordinateEntity>? getRoadToRun(PlayerData player, TileCoordinateEntity start, TileCoordinateEntity end) =>
        FindRoute(player, start, end, SearchType.Run);

    /// <summary>The costs of a search along roads, which are new whenever anything that they depend on has changed.</summary>
    internal CostField RoadCosts(PlayerData player) => _grid.GetCosts(player, SearchType.Connected);

    /// <summary>Whether <see cref="getRoadConnected"/> would find a route, answered without searching.</summary>
    public bool AreJoinedByRoad(PlayerData player, TileCoordinateEntity start, TileCoordinateEntity end) =>
        AreJoinedByRoad(player, (start.X, start.Z), (end.X, end.Z));

    /// <inheritdoc cref="AreJoinedByRoad(PlayerData, TileCoordinateEntity, TileCoordinateEntity)"/>
    public bool AreJoinedByRoad(PlayerData player, (int X, int Z) start, (int X, int Z) end) =>
        NodeAt(start.X, start.Z) is { } from
        && NodeAt(end.X, end.Z) is { } to
        && _grid.GetCosts(player, SearchType.Connected).CanReach(from.Cell, to.Cell);

    public List<TileCoordinateEntity>? getRoadListUseAStar(PlayerData player, Coordinate startPos, Coordinate endPos, SearchType searchType)
    {
        if (Search(player, startPos.X, startPos.Z, endPos.X, endPos.Z, searchType) is not { } found)
            return null;

        List<TileCoordinateEntity> route = [.. found];
        if (searchType == SearchType.BuildNew)
            route.RemoveAll(player.PlayerDataRoad.IsRoad);
        return route;
    }

    /// <summary>
    /// The route of <see cref="getRoadConnected"/>, for reading only: a remembered route is handed out as it is, so a road edit
    /// that asks again for every building's road copies none of those that it did not change.
    /// </summary>
    internal IReadOnlyList<TileCoordinateEntity>? RoadRoute(PlayerData player, TileCoordinateEntity start, TileCoordinateEntity end) =>
        start == end ? [start] : Search(player, start.X, start.Z, end.X, end.Z, SearchType.Connected);

    /// <summary>The whole route, before a new road leaves out the tiles that are roads already. A remembered one is shared.</summary>
    private TileCoordinateEntity[]? Search(PlayerData player, int startX, int startZ, int endX, int endZ, SearchType searchType)
    {
        var costs = _grid.GetCosts(player, searchType);
        if (NodeAt(startX, startZ) is not { } start
            || NodeAt(endX, endZ) is not { } end
            || !CanStartAt(player, start.X, start.Z, searchType)
            || !costs.CanReach(start.Cell, end.Cell))
        {
            return null;
        }

        // Only a search along roads reads nothing but the costs; the others also ask where roads lie.
        var remembers = searchType == SearchType.Connected;
        if (remembers && Recall(costs, start.Cell, end.Cell) is { } known)
            return known.Route;

        var read = remembers ? new CellSet() : null;
        Explore(costs, start, end, read);
        var route = GetSucceedPath(start.Cell, end.Cell);
        _open.Clear();
        Array.Clear(_listings);
        if (read is not null)
            Remember(start.Cell, end.Cell, new Outcome(route, read));
        return route;
    }

    /// <summary>A proposed road includes its first tile, so it cannot begin on ground where none may be laid.</summary>
    private static bool CanStartAt(PlayerData player, int x, int z, SearchType type) =>
        type != SearchType.BuildNew || CityGround.GetGround(x, z).IsFree || player.PlayerDataRoad.IsRoad(x, z);

    private List<TileCoordinateEntity>? FindRoute(
        PlayerData player, TileCoordinateEntity start, TileCoordinateEntity end, SearchType type) =>
        start == end && CanStartAt(player, start.X, start.Z, type)
            ? [start]
            : getRoadListUseAStar(player, start.ToCoordinate(), end.ToCoordinate(), type);

    /// <summary>Closes the cheapest open node, again and again, until that is the end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Explore(CostField costs, SortTileEntity start, SortTileEntity end, CellSet? read)
    {
        Open(start, father: null, cost: 0, end);
        while (_open.TryDequeue(out var cell, out _))
        {
            if (getTileEntityFromOpen(cell) is not { } current)
                continue;

            _listings[cell] = Listing.Closed;
            if (current == end)
                return;

            foreach (var neighbour in CellNeighbours.Of(cell))
            {
                read?.Add(neighbour);
                if (costs[neighbour] != CostField.Impassable)
                    AddToOpenList(current, _nodes[neighbour], costs[neighbour], end);
            }
        }
    }

    /// <summary>Offers a way to a neighbour. A way that is no cheaper than a known one does not replace it.</summary>
    private void AddToOpenList(SortTileEntity current, SortTileEntity neighbour, int length, SortTileEntity end)
    {
        if (_listings[neighbour.Cell] == Listing.Unseen || current.G + length < neighbour.G)
            Open(neighbour, current, current.G + length, end);
    }

    private void Open(SortTileEntity node, SortTileEntity? father, int cost, SortTileEntity end)
    {
        node.FatherTile = father;
        node.G = cost;
        node.H = GetDistance(node, end);
        _listings[node.Cell] = Listing.Open;
        _open.Enqueue(node.Cell, node.SortKey);
    }

    /// <summary>The route from the start to the end, read back from the end along each node's father.</summary>
    private TileCoordinateEntity[]? GetSucceedPath(int startCell, int endCell)
    {
        if (getTileEntityFromClose(startCell) is null || getTileEntityFromClose(endCell) is not { } end)
            return null;

        var length = 0;
        for (var node = end; node is not null; node = node.FatherTile)
            length++;

        var path = new TileCoordinateEntity[length];
        for (var node = end; node is not null; node = node.FatherTile)
            path[--length] = new TileCoordinateEntity(node.X, node.Z);
        return path;
    }

    private SortTileEntity? getTileEntityFromOpen(int cell) => _listings[cell] == Listing.Open ? _nodes[cell] : null;

    private SortTileEntity? getTileEntityFromClose(int cell) => _listings[cell] == Listing.Closed ? _nodes[cell] : null;

    /// <summary>The remembered outcome of a search, if it still holds on these costs.</summary>
    private Outcome? Recall(CostField costs, int start, int end)
    {
        if (costs != _outcomesCosts)
        {
            if (_outcomesCosts is { } before)
                ForgetChanged(before, costs);
            _outcomesCosts = costs;
        }

        return _outcomes.GetValueOrDefault((start, end));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ForgetChanged(CostField before, CostField now)
    {
        for (var cell = 0; cell < SearchGrid.CellCount && _outcomes.Count > 0; cell++)
        {
            if (before[cell] == now[cell])
                continue;

            foreach (var (key, outcome) in _outcomes)
            {
                if (outcome.Read.Contains(cell))
                    _outcomes.Remove(key);
            }
        }
    }

    private void Remember(int start, int end, Outcome outcome)
    {
        if (_outcomes.Count >= RememberedOutcomes)
            _outcomes.Clear();
        _outcomes[(start, end)] = outcome;
    }

    private SortTileEntity? NodeAt(int x, int z) => CityGround.Contains(x, z) ? _nodes[SearchGrid.CellOf(x, z)] : null;

    private sealed record Outcome(TileCoordinateEntity[]? Route, CellSet Read);

    /// <summary>A set of grid cells, one bit each.</summary>
    private sealed class CellSet
    {
        private readonly ulong[] _words = new ulong[(SearchGrid.CellCount + 63) / 64];

        public void Add(int cell) => _words[cell >> 6] |= 1UL << cell;

        public bool Contains(int cell) => (_words[cell >> 6] & (1UL << cell)) != 0;
    }
}
