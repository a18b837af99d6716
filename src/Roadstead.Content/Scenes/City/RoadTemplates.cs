using Roadstead.Client.City;
using Roadstead.Content.Models;

namespace Roadstead.Content.Scenes;

/// <summary>The tiles of the road grid, their sixteen shapes, and the marks of editing and moving.</summary>
public static class RoadTemplates
{
    /// <summary>From a tile's object down to the ground.</summary>
    private const float Ground = -RoadView.Elevation * CityModelView.CityGridScale;

    private const float LiftHeight = 0.5f;
    private const float GridAlpha = 0.25f;
    private const float MarkAlpha = 0.3f;

    /// <summary>Every way in which a tile can join its neighbours.</summary>
    public static IEnumerable<(bool Before, bool After, bool Left, bool Right)> Shapes =>
        Enumerable.Range(0, 16).Select(sides => ((sides & 8) != 0, (sides & 4) != 0, (sides & 2) != 0, (sides & 1) != 0));

    public static SceneObject Tile() => new("Road")
    {
        new RoadModelView(),
        new RoadView
        {
            BuildMark = Mark("BuildMark", Theme.Action),
            RemoveMark = Mark("RemoveMark", Theme.Short),
            DebugText = new SceneObject(RoadView.DebugTextName) { new WorldText { Size = 0.5f, FacesCamera = true } },
        },
    };

    /// <summary>One shape, in the grid's axes.</summary>
    public static SceneObject Shape(string name, Mesh mesh) =>
        new(name) { new SceneObject("Paving") { new MeshRenderer { Mesh = mesh, CastsShadow = false } }.At(0, Ground, 0) };

    /// <summary>A piece of road that hovers over the tile it would be put on.</summary>
    public static SceneObject Lifted()
    {
        var piece = new SceneObject("Piece") { new MeshRenderer { Mesh = RoadModels.Tile(false, false, true, true) } };
        return new SceneObject("RoadMoveTempPrefab")
        {
            piece.At(0, Ground + LiftHeight, 0),
            MapTemplates.Footprint("Arraw_New", tiles: 1).At(0, Ground, 0),
        };
    }

    /// <summary>The lines between the tiles, centred, for as long as roads are edited or moved.</summary>
    public static SceneObject EditGrid()
    {
        var lines = MapTemplates.Decal("EditLines", MarkerModels.GridLines(CityMapGrid.Width), Color.White with { A = GridAlpha });
        return new SceneObject("EditGrid") { new ShownWhileEditingRoads { Target = lines }, lines.Inactive() };
    }

    private static SceneObject Mark(string name, Color color)
    {
        var frame = MapTemplates.Decal("Frame", MarkerModels.Frame(color));
        frame.Add(MapTemplates.Decal("Wash", MarkerModels.Tiles(1), color with { A = MarkAlpha })).Require<MeshRenderer>().Order = 1;
        return new SceneObject(name) { frame.At(0, Ground, 0) };
    }

    private sealed class ShownWhileEditingRoads : Component
    {
        public SceneObject Target = null!;

        protected override void OnLateUpdate() => Target.SetActive(BuildingActions.AreRoadsBusy);
    }
}
