using System.Xml.Linq;
using Roadstead.Client.Config;
using Roadstead.Client.Gameplay;
using Roadstead.Content;

namespace Roadstead.Benchmarks;

/// <summary>
/// A full city that the real server holds. The shipped map has no room for so much, so it stands on a copy of the content
/// whose map is cleared.
/// </summary>
internal static class Metropolis
{
    private const int Pitch = 5;
    private const int FirstAvenue = 3;
    private const int Level = 5;
    private const string Grass = "2", Nothing = "0";

    /// <summary>The road tile before the castle's gate.</summary>
    public static TileCoordinateEntity Gate => new(24, 25);

    /// <summary>Copies the shipped content into a folder, without forests, lakes or rocks on the map.</summary>
    public static void WriteContent(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(ContentCatalog.DefaultFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(ContentCatalog.DefaultFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }

        var path = Path.Combine(folder, ContentCatalog.MapPath + ".tmx");
        var map = XElement.Load(path);
        foreach (var (name, gid) in new[] { ("Ground", Grass), ("Terrain", Nothing) })
        {
            map.Elements("layer").Single(layer => (string?)layer.Attribute("name") == name).Element("data")!.Value =
                string.Join(',', Enumerable.Repeat(gid, CityGround.Size * CityGround.Size));
        }

        map.Save(path);
    }

    /// <summary>Builds the city in a game on the cleared map, and returns once it is on the screen.</summary>
    public static void Found(GameRig game)
    {
        game.WaitForCity();
        game.Arrange($"area all; level 1 {Level}");
        var tiles = Enumerable.Range(0, CityGround.Size * CityGround.Size)
            .Select(i => (X: i % CityGround.Size, Z: i / CityGround.Size))
            .OrderBy(tile => Math.Max(Math.Abs(tile.X - Gate.X), Math.Abs(tile.Z - Gate.Z)))
            .ToList();
        Pave(game, tiles.Where(tile => tile.X % Pitch == FirstAvenue || tile.Z % Pitch == 0));

        // The rarest kind that fits comes next, so that every resource point is worked and all kinds are there.
        var buildings = game.Player.PlayerDataBuilding.BuildingDic.Values;
        var kinds = GdsManager.Instance.GetGds<GdsBuildingBasic>().GetAllItem().Values.Where(kind => kind.Unmovable == 0).ToList();
        foreach (var (x, z) in tiles.TakeWhile(_ => buildings.Count() < FullCity.BuildingCount))
        {
            var isLot = (x + Pitch - FirstAvenue) % Pitch is 1 or 3 && z % Pitch is 1 or 3;
            var fitting = kinds.Where(kind => isLot || kind.IsResource == 1)
                .Where(kind => AreaManager.CanPlaceBuilding(game.Player, x, z, kind.TypeId, PlayerDataBuilding.None));
            if (fitting.MinBy(kind => buildings.Count(building => building.TypeId == kind.TypeId)) is { } next)
                game.Arrange($"build {next.TypeId} {x} {z} {Level}");
        }

        Pave(game, tiles);
        game.Arrange("res all 100000");
        game.Restart();
        if ((buildings.Count(), RoadCount(game)) is var size and not (FullCity.BuildingCount, FullCity.RoadCount))
            throw new InvalidOperationException($"The city has {size} buildings and roads.");
    }

    private static int RoadCount(GameRig game) => Enumerable.Range(0, CityGround.Size * CityGround.Size)
        .Count(i => game.Player.PlayerDataRoad.IsRoad(i % CityGround.Size, i / CityGround.Size));

    private static void Pave(GameRig game, IEnumerable<(int X, int Z)> tiles)
    {
        var player = game.Player;
        var free = tiles.Where(tile => AreaManager.CanPlaceRoad(player, tile.X, tile.Z) && !player.PlayerDataRoad.IsRoad(tile.X, tile.Z));
        game.Arrange(string.Join(';', free.Take(FullCity.RoadCount - RoadCount(game)).Select(tile => $"road {tile.X} {tile.Z}")));
    }
}
