using Roadstead.Client.City;
using Roadstead.Client.Ui;

namespace Roadstead.Testing;

// What a player does with roads.
public partial class GameRig
{
    public RoadRootModelView RoadGrid => BuildingActions.Roads!;

    public RoadModelView RoadTile(int x, int z) => RoadGrid.GetRoadModelViewByCoordPos(new CoordPos(x, z))!;

    /// <summary>Opens the road window with nothing selected, as the build menu does.</summary>
    public void OpenRoadWindow()
    {
        GameWindowManager.Instance.Open(UiEnum.RoadBuildView);
        WaitFor(nameof(RoadBuildView));
        Advance(SettleSeconds);
    }

    /// <summary>Looks at each tile in turn and clicks it.</summary>
    public void ClickTiles(params (int X, int Z)[] tiles)
    {
        foreach (var (x, z) in tiles)
        {
            LookAt(x, z);
            ClickAt(PointOnTile(x, z));
            Step();
        }
    }
}
