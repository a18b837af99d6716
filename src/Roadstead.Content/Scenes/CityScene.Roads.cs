/*
 * Builds the city's road layer and the shade drawn under the castle. CityScene.Build calls Roads
 * and CastleShade once each per build. Roads hangs its tiles under a mirrored map root, so they
 * can be placed by column and row, while CastleShade works in plain world units from StartFocus.
 */
using Roadstead.Client.City;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Scenes;

public static partial class CityScene
{
    /// <summary>Thin enough to lie below everything else that takes the pointer.</summary>
    private const float RoadColliderHeight = 0.02f;

    private static SceneObject Roads()
    {
        var root = MapRoot("RoadRoot");
        root.Layer = RoadRootView.RoadLayer;
        root.Add(new RoadRootModelView());
        // The view gets the empty "Tiles" child to fill and a prefab to fill it with. As a child
        // of the root, it inherits the mirrored scale.
        root.Add(new RoadRootView { RoadRootTransform = root.Add(new SceneObject("Tiles")), RoadPrefab = RoadTemplates.Tile() });
        root.Add(new PointerResponser());
        root.Add(MapTemplates.Collider(CityMapGrid.Width, RoadColliderHeight));
        root.Add(MapTemplates.OnFootprint(RoadTemplates.EditGrid(), CityMapGrid.Width));
        return root;
    }

    /// <summary>The soft shade at the foot of the castle, which never moves.</summary>
    private static SceneObject CastleShade()
    {
        const int CastleTiles = 4;
        const int Pixels = 64;
        const float Reach = 6, Lift = 0.02f;

        // The outline is a little wider than the plinth, in shares of the picture.
        const float Near = 0.14f, Far = 1 - Near;

        // With x and z of 0 or 1, Corner gives positions of -6 or 6, a square 12 units wide around
        // the object's origin.
        var ground = new Mesh([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)], [0, 1, 2, 0, 2, 3]);
        var shade = new SceneObject("CastleShade")
        {
            new MeshRenderer { Mesh = ground, CastsShadow = false, SharedMaterial = new Material(Shader.FlatTexture), Order = -1 },
        };
        // The centre lies two tiles from the gate on both axes. Rows run to -z, so from column 24,
        // row 25 this reaches column 26, row 23.
        shade.LocalPosition = StartFocus + new Vector3(CastleTiles, 0, CastleTiles) * CityModelView.CityGridScale / 2 + Axis.Up * Lift;
        shade.Add(new ShadowBlur
        {
            ShadowColor = Theme.Shadow,
            Width = Pixels,
            Height = Pixels,
            Shadows = [new Polygon([new(Near, Near), new(Near, Far), new(Far, Far), new(Far, Near)])],
            Display = shade,
        });
        return shade;

        static MeshVertex Corner(int x, int z) =>
            new(new Vector3(2 * x - 1, 0, 2 * z - 1) * Reach, Axis.Up, Color.White.Packed, new Vector2(x, 1 - z));
    }
}
