using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>What one tile of the road grid shows. Every tile has one, with or without a road.</summary>
public class RoadModelView : ModelViewBase
{
    private RoadStateEnum _state;

    /// <summary>Makes every tile show its coordinates, from its next redraw.</summary>
    public static bool OpenDebugText { get; set; }

    public CoordPos CoordPos { get; private set; } = null!;

    public RoadRootModelView RoadRootModelView { get; private set; } = null!;

    public RoadStateEnum RoadStateEnum
    {
        get => _state;
        set
        {
            if (value != _state)
                SetRoadRootEnum(value);
        }
    }

    public bool Select { get; private set; }

    /// <summary>False on the roads that the city starts with, which can be neither selected nor moved.</summary>
    public bool CanMove { get; private set; }

    public void SetData(RoadRootModelView owner, CoordPos coordPos, bool canMove, RoadStateEnum state)
    {
        (RoadRootModelView, CoordPos, CanMove) = (owner, coordPos, canMove);
        SetRoadRootEnum(state);
    }

    /// <summary>A tile's shape joins its neighbours, so a tile that gains or loses a road redraws them as well.</summary>
    public void SetData(RoadStateEnum state, bool select)
    {
        var reshaped = state != _state;
        (_state, Select) = (state, select);
        SafePostDataChangeEvent();
        if (!reshaped || RoadRootModelView is not { } grid)
            return;

        var (x, y) = CoordPos;
        RedrawTile(grid, x, y - 1);
        RedrawTile(grid, x, y + 1);
        RedrawTile(grid, x - 1, y);
        RedrawTile(grid, x + 1, y);
    }

    /// <summary>Whether the tile already shows this.</summary>
    public bool Shows(RoadStateEnum state, bool select) => state == _state && select == Select;

    public void SetCanMove(bool canMove) => CanMove = canMove;

    public void SetBuild() => SetData(RoadStateEnum.Normal, select: false);

    public void CloseSelect() => SetData(RoadStateEnum.NoBuilding, select: false);

    public void OpenSelect() => SetData(RoadStateEnum.Normal, select: true);

    public void SetRoadRootEnum(RoadStateEnum state) => SetData(state, Select);

    public int GetRoadIndex() => CoordPos.Index;

    private static void RedrawTile(RoadRootModelView grid, int x, int y)
    {
        if (grid.RoadDic.TryGetValue(CoordPos.GetCoordIndex(x, y), out var tile))
            tile.SafePostDataChangeEvent();
    }
}
