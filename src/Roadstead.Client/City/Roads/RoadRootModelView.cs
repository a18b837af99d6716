using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>The tiles of the road grid, those selected for an edit, and the road that is being moved.</summary>
public class RoadRootModelView : ModelViewBase
{
    public static Action? RoadStateChangeAction;

    public static bool IsEditorBuildRoad { get; set; }

    public static bool IsEditorDestroyRoad { get; set; }

    /// <summary>Clicks select tiles, to lay roads on or to clear.</summary>
    public static bool IsEditorRoadModel => IsEditorBuildRoad || IsEditorDestroyRoad;

    /// <summary>The tile that the moving road was lifted from.</summary>
    public static CoordPos? WaitToMoveRoad { get; set; }

    /// <summary>The tile that the moving road is over.</summary>
    public static CoordPos? CurMovePos { get; set; }

    /// <summary>The tile that was selected last.</summary>
    public static RoadModelView? CurSelectRoad { get; private set; }

    /// <summary>Every tile by its index; empty until the grid is built.</summary>
    public Dictionary<int, RoadModelView> RoadDic { get; } = [];

    public Dictionary<int, RoadModelView> CurSelectRoadDic { get; } = [];

    public bool Draging { get; set => Change(ref field, value); }

    public bool IsMoving { get; set => Change(ref field, value); }

    public IReadOnlyDictionary<int, RoadInfoEntity> RoadInfoDictionary => PlayerModel.PlayerData.PlayerDataRoad.RoadInfoEntityDic;

    /// <summary>Drops what an earlier city left in the static state.</summary>
    public static void ForgetInteractions()
    {
        IsEditorBuildRoad = IsEditorDestroyRoad = false;
        (WaitToMoveRoad, CurMovePos, CurSelectRoad) = (null, null, null);
    }

    public RoadModelView? GetRoadModelViewByCoordPos(CoordPos coordPos) => RoadDic.GetValueOrDefault(coordPos.Index);

    public void AddToCurSelectRoadDic(RoadModelView tile)
    {
        CurSelectRoad = CurSelectRoadDic[tile.GetRoadIndex()] = tile;
        SafePostDataChangeEvent();
    }

    public void RemoveCurSelectRoadDic(RoadModelView tile)
    {
        CurSelectRoadDic.Remove(tile.GetRoadIndex());
        SafePostDataChangeEvent();
    }

    /// <summary>Proposes a road: switches to building, with the tiles selected.</summary>
    public void AddRoadListToSelectRoadDic(IEnumerable<TileCoordinateEntity> tiles)
    {
        IsEditorBuildRoad = true;
        foreach (var tile in Known(tiles))
            CurSelectRoadDic[tile.GetRoadIndex()] = tile;
        SafePostDataChangeEvent();
    }

    public void ClearAllSelectData()
    {
        foreach (var tile in CurSelectRoadDic.Values)
            tile.CloseSelect();
        EmptySelection();
    }

    public void RefreshRoadView() => SafePostDataChangeEvent();

    /// <summary>Switches to building, and leaves the road grid the only thing on the map that takes the pointer.</summary>
    public void SetRoadInEditorModel()
    {
        IsEditorBuildRoad = true;
        GivePointerTo(roads: true);
    }

    /// <summary>Ends editing, and takes the pointer from the road grid altogether: no road can be held until editing resumes.</summary>
    public void ResetRoadInEditorModel()
    {
        IsEditorBuildRoad = IsEditorDestroyRoad = false;
        GivePointerTo(roads: false);
        ClearAllSelectData();
    }

    public void OnRoadBuildAction(List<RoadInfoEntity> roads)
    {
        foreach (var tile in Known(roads.Select(road => road.TileCoordinate)))
            tile.SetBuild();
        EmptySelection();
    }

    public void OnRoadRemoveAction(List<RoadInfoEntity> roads)
    {
        foreach (var tile in Known(roads.Select(road => road.TileCoordinate)))
            tile.CloseSelect();
        EmptySelection();
    }

    /// <summary>Ends the move.</summary>
    public void OnRoadMoveAction()
    {
        (IsMoving, CurMovePos, WaitToMoveRoad) = (false, null, null);
        SafePostDataChangeEvent();
    }

    protected override void OnActive()
    {
        EventHelper.RoadBuildAction += OnRoadBuildAction;
        EventHelper.RoadMoveAction += OnRoadMoveAction;
        EventHelper.RoadRemoveAction += OnRoadRemoveAction;
    }

    protected override void OnInActive()
    {
        EventHelper.RoadBuildAction -= OnRoadBuildAction;
        EventHelper.RoadMoveAction -= OnRoadMoveAction;
        EventHelper.RoadRemoveAction -= OnRoadRemoveAction;
    }

    private static void EnablePointer(SceneObject target, bool isEnabled)
    {
        target.Get<PointerResponser>()?.Enabled = isEnabled;
        target.Get<BoxCollider>()?.Enabled = isEnabled;
    }

    private void GivePointerTo(bool roads)
    {
        foreach (var building in CityModelView.CityBuildingModelViewDic.Values)
            EnablePointer(building.Owner, !roads);
        foreach (var area in CityModelView.LockAreaModelViewDic.Values)
            EnablePointer(area.Owner, !roads);
        EnablePointer(Owner, roads);
    }

    /// <summary>Skips what the grid does not hold: a push may come before the grid is built, or name a tile off the map.</summary>
    private IEnumerable<RoadModelView> Known(IEnumerable<TileCoordinateEntity> tiles) =>
        tiles.Select(tile => RoadDic.GetValueOrDefault(tile.Index)).OfType<RoadModelView>();

    private void EmptySelection()
    {
        CurSelectRoadDic.Clear();
        CurSelectRoad = null;
        SafePostDataChangeEvent();
    }

    private void Change(ref bool flag, bool value)
    {
        if (flag == value)
            return;

        flag = value;
        SafePostDataChangeEvent();
    }
}
