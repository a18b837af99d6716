using Roadstead.Content.Models;

namespace Roadstead.Content.Tests.Looks;

public class BuildingLookTests
{
    /// <summary>World units, about a pixel at the nearest zoom.</summary>
    private const float MinRise = 0.05f;

    /// <summary>
    /// Pixels of clear change at the starting zoom for each tile of a footprint: about a fortieth of the ground the
    /// building stands on, as much as a stout chimney on a small building, a tank or a tower on a larger one.
    /// </summary>
    private const int MinChange = 44;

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
            // The still model, seen through the turning parts, and the turning parts by the disc that they sweep.
            var models = Enumerable.Range(1, BuildingModels.Looks).Select(level => BuildingModels.Get(kind, level)).ToArray();
            var (still, swept) = (models.Select(Seen).ToArray(), models.Select(Swept).ToArray());
            var eye = new CityEye([.. still, .. swept]);
            var (stills, sweeps) = (still.Select(eye.Paint).ToArray(), swept.Select(eye.Paint).ToArray());
            SaveSheet(kind, eye, stills);

            var least = MinChange * BuildingModels.Tiles(kind) * BuildingModels.Tiles(kind);
            for (var level = 2; level <= BuildingModels.Looks; level++)
            {
                var change = eye.ClearChange(stills[level - 2], stills[level - 1]) + eye.ClearChange(sweeps[level - 2], sweeps[level - 1]);
                if (change < least)
                    faults.Add($"Level {level} of kind {kind} shows {change} pixels of change, fewer than {least}.");
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The upgrades whose task promises a larger building or bigger blades: the level covers that much more of the view.</summary>
    [Theory]
    [InlineData(214, 2, false)] // "A larger House"
    [InlineData(216, 5, false)] // "A larger Bank"
    [InlineData(208, 2, true)] // "Bigger blades"
    public void An_upgrade_that_promises_growth_grows(int kind, int level, bool blades)
    {
        const float Growth = 1.15f;
        Func<Model, Mesh> look = blades ? Swept : model => Standing(Seen(model));
        var (before, after) = (look(BuildingModels.Get(kind, level - 1)), look(BuildingModels.Get(kind, level)));
        var eye = new CityEye([before, after]);
        var (was, now) = (eye.Paint(before).Count(pixel => pixel.A > 0), eye.Paint(after).Count(pixel => pixel.A > 0));

        Assert.True(now >= was * Growth, $"Level {level} of kind {kind} covers {now} pixels, against {was} at the level before.");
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
    private static Mesh Seen(int kind, int level) => Seen(BuildingModels.Get(kind, level));

    private static Mesh Seen(Model model) => new ModelBuilder().Copy(model).ToMesh();

    /// <summary>The mesh without what lies low on the ground: the plinth and its steps, lawns and paths.</summary>
    private static Mesh Standing(Mesh mesh)
    {
        const float Ground = 0.4f;
        var indices = mesh.Indices.Chunk(3).Where(corners => corners.Any(corner => mesh.Vertices[corner].Position.Y > Ground));
        return new Mesh(mesh.Vertices, [.. indices.SelectMany(corners => corners)]);
    }

    /// <summary>The moving parts as a player sees them at work: a turning part by the disc it sweeps, a rocking one by its reach.</summary>
    private static Mesh Swept(Model model)
    {
        var m = new ModelBuilder();
        foreach (var part in model.Parts)
        {
            float[] angles = part.Swing == 0 ? [.. Enumerable.Range(0, 90).Select(step => step * 4f)] : [-part.Swing, 0, part.Swing];
            foreach (var angle in angles)
            {
                var pose = Matrix4x4.CreateRotationZ(float.DegreesToRadians(angle)) * part.Pivot;
                m.Copy(new Mesh(
                    [.. part.Mesh.Vertices.Select(vertex => vertex with
                    {
                        Position = Vector3.Transform(vertex.Position, pose),
                        Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, pose)),
                    })],
                    part.Mesh.Indices));
            }
        }

        return m.ToMesh();
    }
}
