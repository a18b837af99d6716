using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>The build queue that a vehicle stands for, and the leg of its trip that it is on.</summary>
public class ConstructionVehicleModelView : WindowModelViewBase
{
    public BuildQueueEntity? QueueEntity { get; set; }

    public BuildingTask? QueueTask { get; set; }

    public BuildingTask? GetExcuteTask() => QueueTask;
}
