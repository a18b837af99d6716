using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>A vehicle's view has nothing to redraw: its <see cref="ConstructionVehicleUnit"/> moves it.</summary>
public class ConstructionVehicleView : ViewBase<ConstructionVehicleModelView>
{
    public override void Refresh(object? dataChangedInfos)
    {
    }
}
