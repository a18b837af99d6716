using Roadstead.Client.City;
using Roadstead.Client.Config;

namespace Roadstead.Testing;

// What a player does on the map.
public partial class GameRig
{
    /// <summary>Long enough for a panel to pop up, and for the camera to take gestures again after a drag.</summary>
    private const double SettleSeconds = 0.2;

    public Vector3 CameraPosition => Camera.Main!.Owner.Position;

    /// <summary>The building that is being placed.</summary>
    public BuildingModelView Preview => CityModelView.TempBuildingModelViewDic.Values.Single();

    /// <summary>The newest building of a type on the map.</summary>
    public BuildingModelView Building(BuildingType type) =>
        CityModelView.CityBuildingModelViewDic.Values.Last(building => building.BuildingTypeId == (int)type);

    /// <summary>Where the middle of a tile, or of a square footprint anchored on it, shows on the screen.</summary>
    public Vector2 PointOnTile(int x, int z, int tiles = 1) => Camera.Main!.WorldToScreen(MiddleOf(x, z, tiles)).AsVector2();

    /// <summary>The upright box on the screen that holds a tile, or a footprint of tiles from its corner.</summary>
    public Rect GroundOnScreen(int x, int z, int width = 1, int depth = 1)
    {
        var corners = new[] { (0, 0), (width, 0), (0, depth), (width, depth) }
            .Select(corner => CityView.GetWorldPosFromCityDataPos(x + corner.Item1, z + corner.Item2))
            .Select(corner => Camera.Main!.WorldToScreen(corner).AsVector2())
            .ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>The box on the screen that holds a building's lot.</summary>
    public Rect Outline(BuildingModelView building) => GroundOnScreen(building.XCoord, building.YCoord, building.Width, building.Height);

    /// <summary>Centres the view on a tile, from the present height unless another is given.</summary>
    public void LookAt(int x, int z, float? height = null)
    {
        var eye = Camera.Main!.Owner;
        eye.Position = MiddleOf(x, z, 1) + eye.Forward * ((height ?? eye.Position.Y) / eye.Forward.Y);
        Step();
    }

    /// <summary>Looks at a building and clicks it.</summary>
    public void ClickBuilding(BuildingModelView building)
    {
        LookAt(building.XCoord, building.YCoord);
        Click(building);
        Advance(SettleSeconds);
    }

    /// <summary>Opens a building's menu and clicks one of its cells.</summary>
    public void ChooseFromMenu(BuildingModelView building, BuildingPopUpEnum cell)
    {
        if (!building.Select)
            ClickBuilding(building);
        Click($"{BuildingView.BuildingPopUpViewName}/{cell}");
    }

    /// <summary>Drags the building in hand until its anchor is on a tile.</summary>
    public void DragBuilding(BuildingModelView building, (int X, int Z) to)
    {
        LookAt(building.XCoord, building.YCoord);
        DragBetween(PointOn(building.Owner), PointOnTile(to.X, to.Z, building.Width));
        Advance(SettleSeconds);
    }

    /// <summary>Places a site as the building list would start it, on the proposed spot unless another is given.</summary>
    public BuildingModelView PlaceBuilding(BuildingType type, (int X, int Z)? at = null)
    {
        CityView.CreateBuildingByTypeId((int)type);
        Advance(SettleSeconds);
        var building = Preview;
        if (at is { } tile && tile != (building.XCoord, building.YCoord))
            DragBuilding(building, tile);
        LookAt(building.XCoord, building.YCoord);
        Click($"{BuildingView.BuildingBuildConfirmViewName}/YesButton");
        Step();
        return building;
    }

    /// <summary>Has the city draw a building that only the client knows of, whatever the ground there.</summary>
    public BuildingModelView Conjure(BuildingType type, int x, int z)
    {
        Player.PlayerDataBuilding.AddOrUpdateBuilding(CityModelView.GetMaxBuildingId() + 1, (int)type, 1, x, z);
        Restart();
        return Building(type);
    }

    private static Vector3 MiddleOf(int x, int z, int tiles) =>
        (CityView.GetWorldPosFromCityDataPos(x, z) + CityView.GetWorldPosFromCityDataPos(x + tiles, z + tiles)) / 2;
}
