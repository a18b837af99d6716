using System.Collections;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

/// <summary>Builds the road grid, decides what each tile shows, and lets the player select tiles and move roads.</summary>
public partial class RoadRootView : HoldableView<RoadRootModelView>
{
    public const string RoadLayer = "Road";
    public const string StarterRoadTip = "UI_Road_Starter";
    public const string CannotGoTip = "UI_Road_CannotGo";
    public const string NoRoadTip = "UI_Road_NothingToRemove";
    public const string RoadThereTip = "UI_Road_AlreadyThere";
    public const string RoadMoveTempPrefabPath = "Prefabs/City/Road/RoadMoveTemp/RoadMoveTempPrefab";
    public const string MoveConfirmModelViewName = BuildingView.MoveConfirmModelViewName;
    public const string MoveWaitViewName = BuildingView.MoveWaitViewName;

    /// <summary>The parent of the tiles.</summary>
    public SceneObject RoadRootTransform = null!;

    /// <summary>The template of a tile.</summary>
    public SceneObject RoadPrefab = null!;

    /// <summary>The lifted road.</summary>
    private SceneObject? _roadMoveTempPrefab;

    private MoveConfirmModelView? _moveConfirmModelView;
    private MoveWaitView? _moveWaitView;

    /// <summary>Whether the tiles were last drawn with their coordinates.</summary>
    private bool _showsCoordinates;

    public static T? AddBuildingFollowUi<T>(string uiViewName, Vector3 offset, SceneObject target) where T : Component =>
        BuildingView.AddBuildingFollowUi<T>(uiViewName, offset, target);

    /// <summary>Cancels a move: the road goes back onto its tile.</summary>
    public void ResetMoveRoad()
    {
        ModelView.OnRoadMoveAction();
        RemoveLiftedRoad();
    }

    /// <summary>Shows under the lifted road whether it may be put down.</summary>
    public void RefreshTempMovePrefabArraw(bool canMove)
    {
        _roadMoveTempPrefab?.Find("Arraw_New/Arraw_CanPlace")?.SetActive(canMove);
        _roadMoveTempPrefab?.Find("Arraw_New/Arraw_DontPlace")?.SetActive(!canMove);
    }

    public override void Refresh(object? dataChangedInfos)
    {
        RefreshTiles();
        if (ModelView.IsMoving && _roadMoveTempPrefab is { } lifted)
        {
            _moveConfirmModelView ??= AddBuildingFollowUi<MoveConfirmModelView>(MoveConfirmModelViewName, Vector3.Zero, lifted);
            _moveConfirmModelView?.SetData(ModelView);
            EndHold();
        }
        else
        {
            RemoveLiftedRoad();
        }
    }

    protected override void OnStart() => StartRoutine(BuildGridWhenReady());

    protected override void OnEnable()
    {
        ListenToPointers();
        ModelView.ClearAllSelectData();
    }

    protected override void OnDisable()
    {
        StopListeningToPointers();
        RemoveConfirmation();
    }

    private IEnumerator BuildGridWhenReady()
    {
        while (!PlayerModel.IsPlayerDataReady)
            yield return null;

        RoadRootModelView.ForgetInteractions();
        ModelView.RoadDic.Clear();
        for (var x = 0; x < CityMapGrid.Width; x++)
        {
            for (var y = 0; y < CityMapGrid.Height; y++)
                AddTile(new CoordPos(x, y));
        }

        foreach (var row in GdsManager.Instance.GetGds<GdsInitDefaultRoad>().GetAllItem().Values)
            ModelView.GetRoadModelViewByCoordPos(new CoordPos(row.AeraX, row.AeraY))?.SetCanMove(false);
    }

    private void AddTile(CoordPos place)
    {
        var tile = Utility.AddChildGameObjectAsLastSibling(RoadPrefab, RoadRootTransform).Require<RoadModelView>();
        tile.SetData(ModelView, place, canMove: true, HasRoad(place.Index) ? RoadStateEnum.Normal : RoadStateEnum.NoBuilding);
        ModelView.RoadDic[place.Index] = tile;
    }

    private bool HasRoad(int index) => ModelView.RoadInfoDictionary.ContainsKey(index);

    /// <summary>
    /// A selected tile shows a road whether it is to gain or to lose one; the tile of the lifted road shows none. Only the
    /// tiles that are to show something else redraw, unless the coordinates have been switched on or off meanwhile.
    /// </summary>
    private void RefreshTiles()
    {
        var grid = ModelView;
        var lifted = grid.IsMoving ? RoadRootModelView.WaitToMoveRoad?.Index : null;
        var redrawAll = _showsCoordinates != RoadModelView.OpenDebugText;
        _showsCoordinates = RoadModelView.OpenDebugText;
        foreach (var (index, tile) in grid.RoadDic)
        {
            var (state, select) = index == lifted ? (RoadStateEnum.NoBuilding, false)
                : RoadRootModelView.IsEditorRoadModel && grid.CurSelectRoadDic.ContainsKey(index) ? (RoadStateEnum.Normal, true)
                : (HasRoad(index) ? RoadStateEnum.Normal : RoadStateEnum.NoBuilding, false);
            if (redrawAll || !tile.Shows(state, select))
                tile.SetData(state, select);
        }
    }

    private void RemoveLiftedRoad()
    {
        _roadMoveTempPrefab?.Destroy();
        _roadMoveTempPrefab = null;
        RemoveConfirmation();
    }

    private void RemoveConfirmation()
    {
        _moveConfirmModelView?.Owner.Destroy();
        _moveConfirmModelView = null;
    }
}
