// PENDING: roads
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

public class RoadRootModelView : ModelViewBase
{
    public static bool IsEditorRoadModel { get; set; }

    public static CoordPos? WaitToMoveRoad { get; set; }

    public static CoordPos? CurMovePos { get; set; }

    public bool IsMoving { get; set; }

    public void AddRoadListToSelectRoadDic(IEnumerable<TileCoordinateEntity> tiles)
    {
    }
}
