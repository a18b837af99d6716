using Roadstead.Content.Models;

namespace Roadstead.Content.Tests.Looks;

public class BuildingLookTests
{
    /// <summary>World units, about a pixel at the nearest zoom.</summary>
    private const float MinRise = 0.05f;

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
                // The moving parts count too: sails and rotors grow with the rest.
                var mesh = new ModelBuilder().Copy(BuildingModels.Get(kind, level)).ToMesh();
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
}
