using Roadstead.Content.Models;

namespace Roadstead.Content.Tests.Looks;

public class BuildingLookTests
{
    /// <summary>World units, about a pixel at the nearest zoom.</summary>
    private const float MinRise = 0.05f;

    /// <summary>Pixels of clear change at the starting zoom: about what a chimney or a small tank covers.</summary>
    private const int MinChange = 60;

    [Fact]
    public void Each_level_of_a_kind_has_its_own_look_and_stands_taller_than_the_one_before()
    {
        HashSet<int> shapes = [];
        List<string> faults = [];
        foreach (var kind in BuildingModels.Kinds)
        {
            var (lastHeight, lastTriangles) = (0f, 0);
            for (var level = 1; level <= BuildingModels.Looks; level++)
            {
                var mesh = Seen(kind, level);
                var (height, triangles) = (mesh.Vertices.Max(vertex => vertex.Position.Y), mesh.Indices.Length / 3);

                if (!shapes.Add(mesh.Vertices.Aggregate(0, HashCode.Combine)))
                    faults.Add($"Level {level} of kind {kind} is a copy.");
                if (height < lastHeight + MinRise)
                    faults.Add($"Level {level} of kind {kind} is {height:0.00} high, hardly taller than the last.");
                if (triangles < lastTriangles)
                    faults.Add($"Level {level} of kind {kind} has {triangles} triangles, fewer than the last.");
                (lastHeight, lastTriangles) = (height, triangles);
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void Each_upgrade_shows_at_the_starting_zoom()
    {
        List<string> faults = [];
        foreach (var kind in BuildingModels.Kinds)
        {
            var meshes = Enumerable.Range(1, BuildingModels.Looks).Select(level => Seen(kind, level)).ToArray();
            var eye = new CityEye(meshes);
            var pictures = meshes.Select(eye.Paint).ToArray();
            SaveSheet(kind, eye, pictures);
            for (var level = 2; level <= BuildingModels.Looks; level++)
            {
                var change = eye.ClearChange(pictures[level - 2], pictures[level - 1]);
                faults.Add($"{kind} {level - 1}->{level}: {change} ({meshes[level - 1].Indices.Length / 3} triangles)");
            }
        }

        Assert.Fail(string.Join(Environment.NewLine, faults));
    }

    /// <summary>A kind's ten levels side by side at the starting zoom, for people to look at.</summary>
    private static void SaveSheet(int kind, CityEye eye, Color[][] pictures)
    {
        var sheet = new Texture(eye.Width * pictures.Length, eye.Height);
        foreach (var (index, colors) in pictures.Index())
        {
            var picture = eye.Picture(colors);
            for (var y = 0; y < eye.Height; y++)
                Array.Copy(picture.Pixels, y * eye.Width, sheet.Pixels, y * sheet.Width + index * eye.Width, eye.Width);
        }

        var folder = Repository.PathOf("artifacts/screens");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"levels-{kind}.png"), sheet.EncodePng());
    }

    /// <summary>The model with its moving parts at rest: sails and rotors grow with the rest.</summary>
    private static Mesh Seen(int kind, int level) => new ModelBuilder().Copy(BuildingModels.Get(kind, level)).ToMesh();
}
