namespace Roadstead.Content.Models;

/// <summary>The little island town of the loading screen.</summary>
public static class TitleTown
{
    public static Model Build() => Model.Build(m =>
    {
        m.Up(-1.6f).Turn(8).Lathe(Paint.Earth, 14, Paint.Earth, (12.2f, 0), (13.4f, 1.25f)).Up(1.25f)
            .Cylinder(13.6f, 0.35f, Paint.Grass, 14);

        HashSet<(int X, int Z)> roads = [.. Enumerable.Range(-5, 11).SelectMany(i => ((int, int)[])[(i, 0), (0, Math.Min(i, 0))])];
        foreach (var (x, z) in roads)
        {
            m.At(x * 2, 0, z * 2).Copy(
                RoadModels.Tile(roads.Contains((x, z - 1)), roads.Contains((x, z + 1)), roads.Contains((x - 1, z)),
                    roads.Contains((x + 1, z))));
        }

        (int Kind, int Level, float X, float Z)[] buildings =
        [
            (101, 5, 3, 5), (214, 5, -3, 3), (202, 5, -7, 3), (214, 2, -3, -3), (215, 2, 3, -3), (216, 2, 7, -3),
            (204, 2, 3, -7), (201, 5, -8, -2), (208, 5, 10, 2.5f), (208, 2, -3.5f, 9),
        ];
        foreach (var (kind, level, x, z) in buildings)
            m.At(x, 0, z).Copy(BuildingModels.Get(kind, level));

        m.At(-8, 0, -5).Row(2, 2, plot => plot.Copy(ResourcePointModels.Get("Field")));
        m.At(-3.6f, 0, -8.4f).Scale(1.9f, 1, 1.9f).Copy(ResourcePointModels.Get("Spring"));
        m.At(0.3f, RoadModels.Surface, -6).Turn(180).Scale(1.2f).Copy(VehicleModel.Truck);

        (float X, float Z)[] pines = [(-6, 7.5f), (-8, 8), (-10.5f, 5.5f), (-5.5f, 10.5f), (-1, 11.5f), (9, 7), (11, -3), (10, -6),
            (7, -7.5f), (7.5f, -9.5f), (-11.7f, 2.5f)];
        for (var i = 0; i < pines.Length; i++)
            m.At(pines[i].X, 0, pines[i].Z).Scale(1.1f + i % 3 * 0.22f).Pine(i % 2 == 0 ? Paint.Pine : Paint.Leaf);
    });
}
