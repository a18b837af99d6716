using Roadstead.Client.City;
using Roadstead.Client.Ui;
using Roadstead.Content.Models;

namespace Roadstead.Content.Scenes;

/// <summary>The objects of a building. Each has its pivot at the footprint's corner and stands under a mirrored parent.</summary>
public static class BuildingTemplates
{
    private const float ScaffoldingSeconds = 0.5f;

    /// <summary>
    /// The share of a model's height that the box around its solid part reaches: spires and sails would hide the ground
    /// behind them. The pointer takes the building by what shows of it, model, scaffolding and signs, not by the box.
    /// </summary>
    private const float SolidShare = 0.7f;

    public static string ModelName(int kind, int look) => $"Building_{kind}_{look}";

    public static SceneObject Model(int kind, int look)
    {
        var model = MapTemplates.OnFootprint(BuildingModels.Get(kind, look).ToObject("Model"), BuildingModels.Tiles(kind));
        model.LocalPosition -= Axis.Up * BuildingView.RestingHeight;
        return new SceneObject(ModelName(kind, look)) { model };
    }

    /// <summary>Everything of a building but its model.</summary>
    public static SceneObject Root(int kind)
    {
        var tiles = BuildingModels.Tiles(kind);
        var height = BuildingModels.Get(kind, 1).Body.Vertices.Max(vertex => vertex.Position.Y) * SolidShare;
        var view = new BuildingView();
        var signs = new SceneObject("Signs")
        {
            (view.ArrawNewObj = MapTemplates.Footprint("Arraw_New", tiles).Inactive()),
            (view.SelectRootPanelObj = MapTemplates.Decal("SelectRootPanel", MarkerModels.Brackets(tiles, Theme.Action)).Inactive()),
            new SceneObject(BuildingView.UpgradeAnimationRootName) { Works(tiles) },
        };

        return new SceneObject($"BuildingRoot_{kind}")
        {
            new BuildingModelView(),
            view,
            new PointerResponser(),
            MapTemplates.Collider(tiles, Math.Max(height, 1), takesPointerOnMeshes: true),
            MapTemplates.OnFootprint(signs, tiles),
        };
    }

    /// <summary>The staked-out plot of a site, and the scaffolding that goes up while a vehicle works.</summary>
    private static SceneObject Works(int tiles)
    {
        var plot = new MotionClip("Plot", 0.25f).Pose(BuildingView.PlotName, Raise, Ease.OutBack);
        var work = new MotionClip("Work", ScaffoldingSeconds)
            .Pose(BuildingView.PlotName, (part, _) => Raise(part, 1))
            .Pose(BuildingView.ScaffoldingName, Raise, Ease.OutBack);
        var done = new MotionClip("Done", ScaffoldingSeconds)
            .Pose(BuildingView.PlotName, (part, _) => Raise(part, 0))
            .Pose(BuildingView.ScaffoldingName, (part, progress) => Raise(part, 1 - progress * progress));

        // Of triggers that fire together, the one listed last has the last word.
        var graph = new AnimationGraph("Works")
            .State("Idle")
            .StateOnTrigger(BuildingView.BuildingUpgradeAnimationBuild, plot)
            .StateOnTrigger(BuildingView.BuildingUpgradeAnimationEnd, done)
            .StateOnTrigger(BuildingView.BuildingUpgradeAnimationBegin, work);

        return new SceneObject("Works")
        {
            new StateAnimator { Graph = graph },
            SiteModels.Plot(tiles).ToObject(BuildingView.PlotName).Inactive(),
            SiteModels.Scaffolding(tiles).ToObject(BuildingView.ScaffoldingName).Inactive(),
        };
    }

    private static void Raise(SceneObject part, float share)
    {
        part.SetActive(share > 0);
        part.LocalScale = new Vector3(1, share > 0 ? share : 1, 1);
    }
}
