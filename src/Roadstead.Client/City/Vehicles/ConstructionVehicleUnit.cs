/*
 * Turns the begin and finish events of build queue legs into state and animation changes for one
 * vehicle. While enabled, the component hears the legs of all queues; the handler drops those
 * outside its own queue, stores the rest on the model view and, for a leg that is executing, picks
 * the state and clip. The states then read the stored leg back from the same model view, so it
 * must be set before any state change.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

/// <summary>Makes a vehicle drive, load and work as the legs of its queue's trip begin.</summary>
public class ConstructionVehicleUnit : MachineBehaviour
{
    public const string DriveClip = "Walk";
    public const string WaitClip = "Idle01";
    public const string LoadClip = "Idle02";

    private ClipPlayer? _clips;

    public ConstructionVehicleModelView? ModelView { get; private set; }

    /// <summary>
    /// ConstructionVehicleMoveFinish is registered here although this class never enters it:
    /// ConstructionVehicleMove switches to it on arrival.
    /// </summary>
    public override void AddStates()
    {
        AddState<ConstructionVehicleIdle>();
        AddState<ConstructionVehicleMove>();
        AddState<ConstructionVehicleMoveFinish>();
        AddState<ConstructionVehicleDoConstruction>();
        AddState<ConstructionVehicleStopInResourcePoint>();
        SetInitialState<ConstructionVehicleIdle>();
    }

    public void ChangeAnimation(string anim) => _clips?.Play(anim);

    /// <summary>Hears the legs of every queue as they begin and end, and follows those of its own.</summary>
    public void OnChangeQueueBuildingTask(BuildingTask task)
    {
        // Comparing with true also turns away a vehicle whose model view or queue entity is still
        // null.
        if (ModelView?.QueueEntity?.BuildingPointQueue.Contains(task) != true)
            return;

        ModelView.QueueTask = task;
        // Serves the traces only; ConstructionVehicleMove asks for the server time again to find
        // its place on the path.
        var now = Utility.GetServerTime();
        if (task.TaskState == BuildingTaskStateEnum.Excuting)
        {
            RuleTrace.Write($"开始执行队列任务:{task.TaskType}-->当前服务器时间:{now} 任务起始时间：{task.StartTime}");
            Begin(task.TaskType, now);
        }
        else if (task.TaskState == BuildingTaskStateEnum.Finish)
        {
            // A finished leg changes neither state nor clip, so the vehicle stays as it is until
            // the next leg begins.
            RuleTrace.Write($"完成执行队列任务:{task.TaskType}-->当前服务器时间:{now}任务结束时间:{task.ArriveTime}");
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        ModelView = Owner.Get<ConstructionVehicleModelView>();
        _clips = Owner.GetInChildren<ClipPlayer>();
    }

    protected override void OnEnable()
    {
        // These events are static and would go on calling a disabled vehicle, so each subscription
        // here needs its counterpart in OnDisable.
        EventHelper.BuildingQueueTaskBegin += OnChangeQueueBuildingTask;
        EventHelper.BuildingQueueTaskFinish += OnChangeQueueBuildingTask;
    }

    protected override void OnDisable()
    {
        EventHelper.BuildingQueueTaskBegin -= OnChangeQueueBuildingTask;
        EventHelper.BuildingQueueTaskFinish -= OnChangeQueueBuildingTask;
    }

    private void Begin(BuildingTaskTypeEnum leg, long now)
    {
        // Without this return, None would reach the default case and throw.
        if (leg == BuildingTaskTypeEnum.None)
            return;

        // Affects the trace alone: GetResource is logged as ConstructionVehicleMove, while
        // TransportResource enters the same state but is logged under its own name.
        var drivesToWork = leg is BuildingTaskTypeEnum.GetResource or BuildingTaskTypeEnum.GoToConstructionBuilding;
        RuleTrace.Write($"切换状态:{(drivesToWork ? nameof(ConstructionVehicleMove) : leg.ToString())}{now}");
        switch (leg)
        {
            case BuildingTaskTypeEnum.GetResource:
            case BuildingTaskTypeEnum.TransportResource:
            case BuildingTaskTypeEnum.GoToConstructionBuilding:
                ChangeState<ConstructionVehicleMove>();
                ChangeAnimation(DriveClip);
                break;
            case BuildingTaskTypeEnum.DoConstruction:
                ChangeState<ConstructionVehicleDoConstruction>();
                ChangeAnimation(WaitClip);
                break;
            case BuildingTaskTypeEnum.StopInResourcePoint:
                ChangeState<ConstructionVehicleStopInResourcePoint>();
                ChangeAnimation(LoadClip);
                _clips?.Queue(WaitClip);
                break;
            case BuildingTaskTypeEnum.RetureCastle:
                // The city starts the drive home, when the queue finishes.
                ChangeAnimation(DriveClip);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(leg), leg, null);
        }
    }
}
