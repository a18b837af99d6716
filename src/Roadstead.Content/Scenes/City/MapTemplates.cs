using Roadstead.Client.City;
using Roadstead.Client.Ui;
using Roadstead.Content.Models;

namespace Roadstead.Content.Scenes;

/// <summary>Resource points, locked areas, and the marks that are painted on the map.</summary>
public static class MapTemplates
{
    private const float GridAlpha = 0.4f;
    private const float GridFadeSeconds = 0.2f;
    private const float FootprintAlpha = 0.55f;
    private const float SpotAlpha = 0.25f;

    private static readonly Color Allowed = Color.Hex(0x2fd566), Forbidden = Color.Hex(0xf0432c);

    public static SceneObject ResourcePoint(string name)
    {
        var responder = new PointerResponser();
        var point = new SceneObject(name)
        {
            new ResourcePointModelView(),
            new ResourcePointView { MPointerResponser = responder },
            responder,
            Collider(tiles: 1, height: 0.6f),
            OnFootprint(ResourcePointModels.Get(name).ToObject("Model"), tiles: 1),
        };

        var (outline, wash) = (MarkerModels.Spot(Color.White), MarkerModels.Tiles(1));
        foreach (var (x, z) in ResourcePointView.Sides)
        {
            var marker = point.Add(OnFootprint(Decal(ResourcePointView.MarkerName(x, z), outline), tiles: 1).Inactive());
            marker.Add(Decal("Tiles", wash, Color.White with { A = SpotAlpha }));
            marker.LocalPosition += new Vector3(x, 0, z) * CityModelView.CityGridScale;
        }

        return point;
    }

    /// <summary>A locked area, in tiles from its corner.</summary>
    public static SceneObject LockArea()
    {
        const float Side = LandChunk.Tiles;
        var responder = new PointerResponser();
        return new SceneObject("LockArea")
        {
            new LockAreaModelView(),
            new LockAreaView { LockPointResponser = responder },
            responder,
            new BoxCollider { Center = new Vector3(Side / 2, 0, Side / 2), Size = new Vector3(Side, 0.2f, Side) },
            new SceneObject("Wilderness") { new WildLand() }.At(Side / 2, 0, Side / 2),
        };
    }

    /// <summary>The lines between the tiles, unseen until they are faded in.</summary>
    public static SceneObject Grid()
    {
        var graph = new AnimationGraph("Grid")
            .State("Hidden")
            .StateOnTrigger(CityView.FadeInTrigger, Fade(0, GridAlpha))
            .StateOnTrigger(CityView.FadeOutTrigger, Fade(GridAlpha, 0));
        var lines = Decal("Lines", MarkerModels.GridLines(CityMapGrid.Width)).Inactive();
        var middle = CityView.GetWorldPosFromCityDataPos(CityMapGrid.Width / 2, CityMapGrid.Height / 2);
        return new SceneObject("Grid") { new StateAnimator { Graph = graph }, lines }.At(middle.X, 0, middle.Z);

        static MotionClip Fade(float from, float to) => new MotionClip("Fade", GridFadeSeconds).Pose("Lines", (lines, progress) =>
        {
            var alpha = float.Lerp(from, to, progress);
            lines.Require<MeshRenderer>().Color = Color.White with { A = alpha };
            lines.SetActive(alpha > 0);
        });
    }

    /// <summary>The ground under something in hand, centred: a green child "Arraw_CanPlace" and a red "Arraw_DontPlace".</summary>
    public static SceneObject Footprint(string name, int tiles)
    {
        return new SceneObject(name) { Verdict("Arraw_CanPlace", Allowed), Verdict("Arraw_DontPlace", Forbidden).Inactive() };

        SceneObject Verdict(string verdict, Color color)
        {
            var frame = Decal(verdict, MarkerModels.Handles(tiles, color));
            frame.Add(Decal("Tiles", MarkerModels.Tiles(tiles), color with { A = FootprintAlpha }));
            return frame;
        }
    }

    /// <summary>A mark that keeps its colour in sun and shade, and casts no shadow.</summary>
    public static SceneObject Decal(string name, Mesh mesh, Color? tint = null) => new(name)
    {
        new MeshRenderer { Mesh = mesh, CastsShadow = false, SharedMaterial = new Material(Shader.Flat), Color = tint ?? Color.White },
    };

    /// <summary>Moves an object to the middle of its parent's footprint, and gives it the world's axes back.</summary>
    public static SceneObject OnFootprint(SceneObject centred, int tiles)
    {
        centred.LocalScale = CityScene.Mirror;
        return centred.At(Side(tiles) / 2, 0, Side(tiles) / 2);
    }

    /// <summary>A box over a footprint, from its corner.</summary>
    /// <param name="takesPointerOnMeshes">Whether the pointer takes what stands there by what shows of it, rather than by the box.</param>
    public static BoxCollider Collider(int tiles, float height, bool takesPointerOnMeshes = false)
    {
        var size = new Vector3(Side(tiles), height, Side(tiles));
        return new BoxCollider { Center = size / 2, Size = size, TakesPointerOnMeshes = takesPointerOnMeshes };
    }

    private static float Side(int tiles) => tiles * CityModelView.CityGridScale;
}
