// PENDING: roads
namespace Roadstead.Client.City;

public class RoadRootView : Component
{
    public void ResetMoveRoad()
    {
    }

    public void RefreshTempMovePrefabArraw(bool canMove)
    {
    }
}
