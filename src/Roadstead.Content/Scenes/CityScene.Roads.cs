// PENDING: roads
using Roadstead.Client.City;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;
using Roadstead.Content.Models;

namespace Roadstead.Content.Scenes;

public static partial class CityScene
{
    // A still picture of the roads at login.
    private static SceneObject Roads()
    {
        var root = MapRoot("RoadRoot");
        root.Add(new RoadRootModelView());
        root.Add(new PointerResponser());
        root.Add(MapTemplates.Collider(CityMapGrid.Width, height: 0.02f));
        var roads = PlayerModel.PlayerData.PlayerDataRoad;
        foreach (var index in roads.RoadInfoEntityDic.Keys)
        {
            var (x, z) = Math.DivRem(index, TileCoordinateEntity.IndexScale);
            var mesh = RoadModels.Tile(roads.IsRoad(x, z - 1), roads.IsRoad(x, z + 1), roads.IsRoad(x - 1, z), roads.IsRoad(x + 1, z));
            root.Add(new SceneObject("Road") { new MeshRenderer { Mesh = mesh, CastsShadow = false } }.At(x * 2 + 1, 0, z * 2 + 1));
        }

        return root;
    }
}
