namespace Roadstead.Client.City;

/// <summary>The building that a bubble speaks for.</summary>
public class BuildingBubbleModelView : BuildingPanelModelView
{
    public RoadRootModelView? RoadRootModelView => BuildingActions.Roads;
}
