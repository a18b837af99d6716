/*
 * Carries the target building to the transport window, and asks for a redraw when the building is
 * set or, while enabled, when resources are updated.
 */
using Roadstead.Client.City;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The building that is to get a delivery.</summary>
public class ResourceTransportModelView : WindowModelViewBase
{
    public BuildingModelView BuildingModelView { get; private set; } = null!;

    public override void SetData(object? param)
    {
        // The parameter must be a BuildingModelView; an object of another type makes the cast
        // throw.
        BuildingModelView = (BuildingModelView)param!;
        SafePostDataChangeEvent();
    }

    protected override void OnEnable() => NetEventHelper.OnResourceUpdate += SafePostDataChangeEvent;

    protected override void OnDisable() => NetEventHelper.OnResourceUpdate -= SafePostDataChangeEvent;
}
