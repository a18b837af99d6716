/*
 * Registers a road model for each listed combination of neighbours, then the lifted road, the
 * worker's vehicle and the road building window.
 */
using Roadstead.Client.City;
using Roadstead.Client.Ui;
using Roadstead.Content.Models;
using Roadstead.Content.Scenes;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private static void AddRoads(AssetCatalog catalog)
    {
        foreach (var (before, after, left, right) in RoadTemplates.Shapes)
        {
            // The same four values form the path and the tile, so they must keep their order; the
            // path's last segment becomes the template's name.
            var path = RoadView.ModelPath(RoadView.NeighbourCode(before, after, left, right));
            catalog.AddTemplate(path, () => RoadTemplates.Shape(Path.GetFileName(path), RoadModels.Tile(before, after, left, right)));
        }

        catalog
            .AddTemplate(RoadRootView.RoadMoveTempPrefabPath, RoadTemplates.Lifted)
            .AddTemplate(CityView.WorkerPath, VehicleTemplate.Build)
            .AddTemplate(CityPanelsPath + UiEnum.RoadBuildView, RoadBuildWindow.Build);
    }
}
