using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

// Each build queue at work has a vehicle, which follows the queue's tasks by itself.
public partial class CityView
{
    public const string WorkerPath = "Prefabs/City/Worker/Worker_01";

    public void BeginCityWorker(BuildQueueEntity buildQuene)
    {
        if (buildQuene.IsBusy)
            GetIdleWorkerModelView(buildQuene.bqid)?.QueueEntity = buildQuene;
    }

    /// <summary>Sends the queue's vehicle home. Work that was under way at login has no route, so its vehicle just goes.</summary>
    public void FinishCityWorker(BuildQueueEntity buildQuene)
    {
        if (!CityModelView.CityWorkerModelViewDic.TryGetValue(buildQuene.bqid, out var vehicle) || !vehicle.IsAlive())
            return;

        if (buildQuene.BuildingPointQueue is [.., var wayHome])
            Drive(vehicle, wayHome);
        else
            vehicle.Owner.SetActive(false);
    }

    /// <summary>The queue's vehicle, shown again or newly made; null when the template has none.</summary>
    public ConstructionVehicleModelView? GetIdleWorkerModelView(long qid)
    {
        if (CityModelView.CityWorkerModelViewDic.TryGetValue(qid, out var known) && known.IsAlive())
        {
            known.Owner.SetActive(true);
            return known;
        }

        // It stands under a mirrored parent.
        var instance = Instantiate(WorkerPath, WorkerRootTransform);
        instance?.LocalScale = new Vector3(1, 1, -1);
        return instance?.Get<ConstructionVehicleModelView>() is { } vehicle ? CityModelView.CityWorkerModelViewDic[qid] = vehicle : null;
    }

    /// <summary>For authoring: lets a vehicle of no real queue drive ten tiles from the middle of the screen.</summary>
    public void TestCityWorker()
    {
        const long DemoQueue = -1;
        const int Tiles = 10;
        var (x, z) = GetScreenCenterRayPointLocalPos();
        var now = Utility.GetServerTime();
        List<TileCoordinateEntity> route = [.. Enumerable.Range(x, Tiles).Select(column => new TileCoordinateEntity(column, z))];
        if (GetIdleWorkerModelView(DemoQueue) is not { } vehicle)
            return;

        var arrival = now + Tiles * GameTables.Setting.CarSpeed;
        var leg = new BuildingTask(
            now, arrival, route, PlayerDataBuilding.None, BuildingTaskTypeEnum.RetureCastle, BuildingTaskStateEnum.Excuting);
        vehicle.QueueEntity = new BuildQueueEntity(
            DemoQueue, PlayerDataBuilding.None, BuildQueueOperationType.Transport, now, arrival, BuildQueueEntity.InServiceState, arrival);
        Drive(vehicle, leg);
    }

    private static void Drive(ConstructionVehicleModelView vehicle, BuildingTask leg)
    {
        vehicle.QueueTask = leg;
        var unit = vehicle.Owner.Require<ConstructionVehicleUnit>();
        unit.ChangeAnimation(ConstructionVehicleUnit.DriveClip);
        unit.ChangeState<ConstructionVehicleMove>();
    }

    private void CreateWorkers()
    {
        CityModelView.CityWorkerModelViewDic.Clear();
        foreach (var queue in Player.PlayerDataBuildQueueData.Queues)
            BeginCityWorker(queue);
    }
}
