using System.Runtime.CompilerServices;

namespace Roadstead.Client.Gameplay;

/// <summary>What entering each cell costs in one kind of search, and which cells that search can reach from which.</summary>
internal sealed class CostField
{
    public const byte Impassable = 0;
    public const byte RoadCost = 1;
    public const byte GroundCost = 2;
    public const byte LastResortCost = 100;

    private const int NoRegion = 0;

    private readonly byte[] _costs;

    /// <summary>Cells share a number when one can be walked to from the other.</summary>
    private readonly int[] _regions = new int[SearchGrid.CellCount];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CostField(byte[] costs)
    {
        _costs = costs;
        var pending = new Stack<int>();
        for (var cell = 0; cell < costs.Length; cell++)
        {
            if (IsUnvisited(cell))
                Flood(cell, pending);
        }
    }

    public int this[int cell] => _costs[cell];

    /// <summary>Whether a search would succeed. It only leaves its start, so that cell need not be passable.</summary>
    public bool CanReach(int start, int goal)
    {
        if (start == goal)
            return true;

        if (_regions[goal] == NoRegion)
            return false;

        foreach (var first in CellNeighbours.Of(start))
        {
            if (_regions[first] == _regions[goal])
                return true;
        }

        return false;
    }

    private bool IsUnvisited(int cell) => _costs[cell] != Impassable && _regions[cell] == NoRegion;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Flood(int seed, Stack<int> pending)
    {
        var region = seed + 1;
        _regions[seed] = region;
        pending.Push(seed);
        while (pending.TryPop(out var cell))
        {
            foreach (var neighbour in CellNeighbours.Of(cell))
            {
                if (!IsUnvisited(neighbour))
                    continue;

                _regions[neighbour] = region;
                pending.Push(neighbour);
            }
        }
    }
}
