using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

/// <summary>A vehicle that has not yet taken a leg.</summary>
public class ConstructionVehicleIdle : ModelViewState<ConstructionVehicleUnit, ConstructionVehicleModelView>;

/// <summary>A vehicle at the end of a drive. Back home, it is put away.</summary>
public class ConstructionVehicleMoveFinish : ModelViewState<ConstructionVehicleUnit, ConstructionVehicleModelView>
{
    public override void Enter()
    {
        base.Enter();
        if (ModelView?.QueueTask?.TaskType == BuildingTaskTypeEnum.RetureCastle)
            Unit.Owner.SetActive(false);
    }
}

/// <summary>A vehicle at the building site.</summary>
public class ConstructionVehicleDoConstruction : ModelViewState<ConstructionVehicleUnit, ConstructionVehicleModelView>
{
    public override void Enter()
    {
        base.Enter();
        RuleTrace.Write("进入工作状态");
    }
}

/// <summary>A vehicle that is being loaded at a depot.</summary>
public class ConstructionVehicleStopInResourcePoint : ModelViewState<ConstructionVehicleUnit, ConstructionVehicleModelView>
{
    public override void Enter()
    {
        base.Enter();
        RuleTrace.Write("停止在资源点获取资源");
    }
}
