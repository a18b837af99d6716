using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>Draws one tile: the road shape that joins its neighbours, pulsing while the tile is selected.</summary>
public class RoadView : ViewBase<RoadModelView>
{
    public const string RoadPath = "Prefabs/City/Road/RoadModel/RoadModel_";
    public const string DebugTextName = "RoadPosText";

    /// <summary>How many tiles above the ground a tile's object stands.</summary>
    public const float Elevation = 0.1f;

    private const float FaintestAlpha = 0.2f;
    private const float BreathSeconds = 1;

    /// <summary>Templates of the frame round a selected tile, which tell it from a finished road at any moment of its pulse.</summary>
    public SceneObject? BuildMark, RemoveMark;

    /// <summary>Template of the tile's coordinates, a developer's aid: made on the tile only once they are switched on.</summary>
    public SceneObject? DebugText;

    private SceneObject? _roadModel;
    private SceneObject? _mark;
    private WorldText? _debugText;
    private Tween? _breath;

    /// <summary>The neighbour code of the model that is shown.</summary>
    private int? _lastIndex;

    /// <summary>The place of a tile's middle under the grid's parent.</summary>
    public static Vector3 PositionOf(CoordPos tile) => CityModelView.TileMiddle(tile.XCoord, tile.YCoord, Elevation);

    /// <summary>Four decimal digits, each 1 for a road on that side: the row before, the row after, the left, the right.</summary>
    public static int NeighbourCode(bool before, bool after, bool left, bool right) =>
        (before ? 1000 : 0) + (after ? 100 : 0) + (left ? 10 : 0) + (right ? 1 : 0);

    public static string ModelPath(int neighbourCode) => FormattableString.Invariant($"{RoadPath}{neighbourCode:0000}");

    public override void Refresh(object? dataChangedInfos)
    {
        RefreshModel();
        RefreshSelection();
        RefreshDebugText();
    }

    protected override void Init() => Owner.LocalPosition = PositionOf(ModelView.CoordPos);

    private void RefreshModel()
    {
        int? code = ModelView.RoadStateEnum == RoadStateEnum.Normal
            ? NeighbourCode(ShowsRoad(0, -1), ShowsRoad(0, 1), ShowsRoad(-1, 0), ShowsRoad(1, 0))
            : null;
        if (code == _lastIndex)
            return;

        StopBreathing();
        _roadModel?.Destroy();
        _roadModel = code is { } shape ? Instantiate(Assets.Load<SceneObject>(ModelPath(shape))) : null;
        _lastIndex = code;
    }

    private bool ShowsRoad(int columnsAway, int rowsAway)
    {
        var (x, y) = ModelView.CoordPos;
        return ModelView.RoadRootModelView.RoadDic.TryGetValue(CoordPos.GetCoordIndex(x + columnsAway, y + rowsAway), out var neighbour)
            && neighbour.RoadStateEnum == RoadStateEnum.Normal;
    }

    private void RefreshSelection()
    {
        if (ModelView.Select)
        {
            _mark ??= Instantiate(RoadRootModelView.IsEditorDestroyRoad ? RemoveMark : BuildMark);
            _breath ??= Tween.Value(this, 1, FaintestAlpha, BreathSeconds, SetAlpha).WithEase(Ease.InOutSine).Yoyo();
        }
        else
        {
            _mark?.Destroy();
            _mark = null;
            StopBreathing();
        }
    }

    private void StopBreathing()
    {
        if (_breath is null)
            return;

        _breath.Kill();
        _breath = null;
        SetAlpha(1);
    }

    private void SetAlpha(float alpha) => _roadModel?.GetInChildren<Renderer>()?.Material.SetFloat(Material.AlphaProperty, alpha);

    private void RefreshDebugText()
    {
        if (RoadModelView.OpenDebugText)
            _debugText ??= Instantiate(DebugText)?.Get<WorldText>();

        _debugText?.Owner.SetActive(RoadModelView.OpenDebugText);
        if (RoadModelView.OpenDebugText)
            _debugText?.Text = FormattableString.Invariant($"{ModelView.CoordPos.XCoord},{ModelView.CoordPos.YCoord}");
    }

    private SceneObject? Instantiate(SceneObject? template) =>
        template is null ? null : Utility.AddChildGameObjectAsLastSibling(template, Owner);
}
