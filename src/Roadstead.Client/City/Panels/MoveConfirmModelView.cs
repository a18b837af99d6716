/*
 * Holds the move under way as either a building or the road grid; each SetData overload sets
 * IsBuildingMove, which tells readers which of the two is current.
 */
namespace Roadstead.Client.City;

/// <summary>The building or the road whose new place awaits confirmation.</summary>
public class MoveConfirmModelView : BuildingPanelModelView
{
    public RoadRootModelView RoadRootModelView { get; private set; } = null!;

    public bool IsBuildingMove { get; private set; }

    public override void SetData(BuildingModelView building)
    {
        IsBuildingMove = true;
        base.SetData(building);
    }

    public void SetData(RoadRootModelView roads)
    {
        (RoadRootModelView, IsBuildingMove) = (roads, false);
        SafePostDataChangeEvent();
    }
}
