/*
 * Composes one island scene in two forms: a fixed town, and a town whose buildings depend on the
 * chapter number. Both draw the ground, roads, spring and truck with Island, then hand lists of
 * buildings, resource points and candidate pines to Place, which copies the models in and drops
 * pines that stand too close. The ground lies at height 0, and a road tile is 2 units wide.
 */
namespace Roadstead.Content.Models;

/// <summary>The little island town of the loading screen, and the same island as it grows through the chapters.</summary>
public static class TitleTown
{
    /// <summary>The chapters that have a picture of their own.</summary>
    public const int Chapters = 6;

    /// <summary>How near a tree may stand to the middle of a building or a resource point.</summary>
    private const float TreeClearance = 2.8f;

    /// <summary>
    /// Candidates only: Place leaves out those without room. With a building at (-3.5, 9), the pine
    /// at (-5.5, 10.5) is 2.5 away and goes, while the one at (-6, 7.5) is about 2.9 away and
    /// stays.
    /// </summary>
    private static readonly (float X, float Z)[] Pines =
    [
        (-6, 7.5f), (-8, 8), (-10.5f, 5.5f), (-5.5f, 10.5f), (-1, 11.5f), (9, 7), (11, -3), (10, -6), (7, -7.5f), (7.5f, -9.5f),
        (-11.7f, 2.5f),
    ];

    public static Model Build() => Model.Build(m =>
    {
        Island(m);
        Place(m, [
            (101, 5, 3, 5), (214, 5, -3, 3), (202, 5, -7, 3), (214, 2, -3, -3), (215, 2, 3, -3), (216, 2, 7, -3),
            (204, 2, 3, -7), (201, 5, -8, -2), (208, 5, 10, 2.5f), (208, 2, -3.5f, 9),
        ], [("Field", -9, -5), ("Field", -7, -5)], Pines);
    });

    /// <summary>The town as the chapter finds it, with what the chapter is about in the front corner.</summary>
    public static Model Chapter(int chapter) => Model.Build(m =>
    {
        // A number out of range shows the nearest picture: 0 gives the first, 9 the last.
        var stage = Math.Clamp(chapter, 1, Chapters) - 1;
        // Levels by stage: each array needs an entry for every chapter, so raising the constant
        // alone would index past their ends.
        int[] castle = [1, 2, 3, 4, 5, 7], houses = [1, 2, 2, 4, 5, 8], granary = [1, 2, 3, 3, 4, 7], mill = [1, 2, 2, 3, 4, 6];
        List<(int, int, float, float)> buildings =
        [
            (101, castle[stage], 3, 5), (214, houses[stage], -3, 3), (214, houses[stage], -3, -3), (202, granary[stage], -7, 3),
            (201, mill[stage], -8, -2),
        ];
        List<(string, float, float)> points = [("Field", -9, -5), ("Field", -7, -5)];
        List<(float, float)> pines = [.. Pines];

        switch (stage + 1)
        {
            case 1:
                // Wild land still waits beyond the crossroads.
                pines.AddRange([(4, -3.5f), (7, -2.5f), (5.5f, -6), (3, -8.5f), (8.5f, -5)]);
                break;
            case 2:
                buildings.AddRange([(204, 1, 3, -3), (211, 1, 7, -3), (210, 1, 3, -7), (203, 1, -6.6f, -8.6f)]);
                points.AddRange([("Timber", 5, -7), ("Timber", 3, -9)]);
                break;
            case 3:
                buildings.AddRange([
                    (209, 1, 3, -3), (208, 1, 6, -2.5f), (208, 2, 8.5f, -2.5f), (208, 3, 6, -6), (208, 2, 8.5f, -6), (208, 1, 3, -7),
                    (208, 3, 10, 2.5f), (208, 1, -3.5f, 9),
                ]);
                break;
            case 4:
                buildings.AddRange([(215, 1, 3, -3), (216, 1, 7, -3), (214, 2, 3, -7), (214, 3, 7, -7)]);
                break;
            case 5:
                buildings.AddRange([(207, 1, 3, -3), (206, 1, 7, -3), (212, 1, 2.5f, -6.5f), (205, 1, 6.5f, -8), (213, 1, -4, 8.5f)]);
                points.AddRange([("Ore", 4.5f, -6.5f), ("OilSeep", 8.5f, -8)]);
                break;
            default:
                buildings.AddRange([
                    (216, 6, 3, -3), (215, 6, 7, -3), (207, 4, 3, -7), (214, 10, 7, -7), (208, 8, 10, 2.5f), (208, 8, -3.5f, 9),
                ]);
                break;
        }

        Island(m);
        Place(m, buildings, points, pines);
    });

    /// <summary>The grassy island and its crossroads.</summary>
    private static void Island(ModelBuilder m)
    {
        // The earth starts at -1.6 and rises 1.25, and the grass adds 0.35, so its top lies at
        // height 0, where the town stands.
        m.Up(-1.6f).Turn(8).Lathe(Paint.Earth, 14, Paint.Earth, (12.2f, 0), (13.4f, 1.25f)).Up(1.25f)
            .Cylinder(13.6f, 0.35f, Paint.Grass, 14);

        // Eleven tiles along x and five more towards -z make 16; the middle one comes up
        // repeatedly and the set keeps it once. Each tile then asks the set for its neighbours, so
        // the road's ends close with a kerb.
        HashSet<(int X, int Z)> roads = [.. Enumerable.Range(-5, 11).SelectMany(i => ((int, int)[])[(i, 0), (0, Math.Min(i, 0))])];
        foreach (var (x, z) in roads)
        {
            m.At(x * 2, 0, z * 2).Copy(
                RoadModels.Tile(roads.Contains((x, z - 1)), roads.Contains((x, z + 1)), roads.Contains((x - 1, z)),
                    roads.Contains((x + 1, z))));
        }

        // The spring is not in the lists given to Place, so no pine gives way to it.
        m.At(-3.6f, 0, -8.4f).Scale(1.9f, 1, 1.9f).Copy(ResourcePointModels.Get("Spring"));
        m.At(0.3f, RoadModels.Surface, -6).Turn(180).Scale(1.2f).Copy(VehicleModel.Truck);
    }

    /// <summary>Buildings and points at the middles of their footprints, and the trees that leave them room.</summary>
    private static void Place(
        ModelBuilder m,
        IReadOnlyList<(int Kind, int Level, float X, float Z)> buildings,
        IReadOnlyList<(string Name, float X, float Z)> points,
        IReadOnlyList<(float X, float Z)> pines)
    {
        foreach (var (kind, level, x, z) in buildings)
            m.At(x, 0, z).Copy(BuildingModels.Get(kind, level));
        foreach (var (name, x, z) in points)
            m.At(x, 0, z).Copy(ResourcePointModels.Get(name));

        (float X, float Z)[] taken =
            [.. buildings.Select(building => (building.X, building.Z)), .. points.Select(point => (point.X, point.Z))];
        var trees = pines.Where(pine => taken.All(spot => float.Hypot(spot.X - pine.X, spot.Z - pine.Z) >= TreeClearance))
            .ToList();
        // Size and colour go by the place among the pines that are left, so dropping one changes
        // the look of those after it. The scales run 1.1, 1.32, 1.54 and repeat.
        for (var i = 0; i < trees.Count; i++)
            m.At(trees[i].X, 0, trees[i].Z).Scale(1.1f + i % 3 * 0.22f).Pine(i % 2 == 0 ? Paint.Pine : Paint.Leaf);
    }
}
