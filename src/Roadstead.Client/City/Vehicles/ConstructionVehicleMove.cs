using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

/// <summary>Drives what is left of the leg in the time that is left. The drive goes on to its end when the state is left.</summary>
public class ConstructionVehicleMove : ModelViewState<ConstructionVehicleUnit, ConstructionVehicleModelView>
{
    /// <summary>How many tiles above the ground a vehicle's object runs.</summary>
    public const float Elevation = 0.01f;

    private Vector3[] _path = [];
    private Tween? _localTweenPath;

    public override void Enter()
    {
        base.Enter();
        if (ModelView?.QueueTask is not { } leg)
            return;

        var now = Utility.GetServerTime();
        _path = [.. leg.RoadList.Skip(leg.GetStartPathIndex(now)).Select(PositionOf)];
        if (_path.Length == 0)
        {
            RuleTrace.Write($"小车异常完成:{leg.TargetBuildingId}");
            Unit.ChangeState<ConstructionVehicleMoveFinish>();
            return;
        }

        Unit.Owner.LocalPosition = _path[0];
        _localTweenPath?.Kill();
        RuleTrace.Write($"小车开始移动:{leg.TargetBuildingId},路径长度={_path.Length}");
        if (_path.Length == 1)
            Arrive(leg);
        else
            _localTweenPath = Tween.Path(Unit.Owner, _path, leg.GetLeftTimeSec(now)).OnComplete(() => Arrive(leg));
    }

    private static Vector3 PositionOf(TileCoordinateEntity tile) => CityModelView.TileMiddle(tile.X, tile.Z, Elevation);

    private void Arrive(BuildingTask leg)
    {
        RuleTrace.Write($"小车移动完成:{leg.TargetBuildingId},路径长度={_path.Length}");
        Unit.ChangeState<ConstructionVehicleMoveFinish>();
    }
}
