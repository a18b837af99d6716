// PENDING: roads
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

public class ConstructionVehicleModelView : WindowModelViewBase
{
    public BuildQueueEntity? QueueEntity { get; set; }

    public BuildingTask? QueueTask { get; set; }
}

public class ConstructionVehicleUnit : MachineBehaviour
{
    public override void AddStates()
    {
    }

    public void ChangeAnimation(string anim)
    {
    }
}

public class ConstructionVehicleMove : State<ConstructionVehicleUnit>;
