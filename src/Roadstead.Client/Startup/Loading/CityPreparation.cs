using Roadstead.Client.City;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>
/// The part of the city's first frame that does not depend on the player's data: its templates made and its soft shadow's
/// code run once. It is done in the frames in which the login waits for its reply, one small piece a frame, so that the
/// reply is never kept waiting and the city's own first frame has less to do.
/// </summary>
public static class CityPreparation
{
    /// <summary>Templates made in one piece: most take well under a millisecond, the first of a kind a few.</summary>
    private const int TemplatesAPiece = 6;

    /// <summary>The pieces in the order in which they are worth most. Each may be left out, and none changes the state.</summary>
    public static IEnumerable<Action> Pieces()
    {
        yield return RehearseShadow;
        foreach (var paths in TemplatePaths().Chunk(TemplatesAPiece))
            yield return () => Array.ForEach(paths, path => Assets.Load<SceneObject>(path));
    }

    /// <summary>
    /// The templates of every kind of building, of each shape of road and of the resource points, which the city makes as it
    /// is built; the cache keeps them for it.
    /// </summary>
    public static IEnumerable<string> TemplatePaths()
    {
        var buildings = GdsManager.Instance.GetGds<GdsBuildingBasic>()?.GetAllItem().Keys ?? [];
        foreach (var type in buildings)
            yield return CityView.BuildingTemplatePath(type);

        for (var code = 0; code < 16; code++)
            yield return RoadView.ModelPath(RoadView.NeighbourCode((code & 8) != 0, (code & 4) != 0, (code & 2) != 0, (code & 1) != 0));

        var points = GdsManager.Instance.GetGds<GdsResourcePoint>()?.GetAllItem().Values ?? [];
        foreach (var model in points.Select(point => point.ModelName).Distinct())
            yield return CityView.ResourcePointPath + model;
    }

    /// <summary>Paints a soft shadow on an object that nothing shows, so that the castle's is quick to paint.</summary>
    private static void RehearseShadow()
    {
        var scratch = new SceneObject("Shadow Rehearsal") { new MeshRenderer() };
        var shadow = scratch.Add(new ShadowBlur
        {
            Width = 16,
            Height = 16,
            Shadows = [new Polygon([new(0.25f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f), new(0.75f, 0.25f)])],
            Display = scratch,
        });
        shadow.Refresh();
        scratch.Destroy();
    }
}
