using Roadstead.Content.Models;

namespace Roadstead.Content.Tests.Looks;

/// <summary>The road tiles, read point by point from above as the top face at each point paints it.</summary>
public sealed class RoadTileTests
{
    private const float HalfLane = 0.68f, KerbEdge = 0.88f;
    private const int Samples = 120;

    private enum Look
    {
        Grass,
        Roadway,
        Kerb,
    }

    [Fact]
    public void Every_tile_has_its_roadway_and_kerbs_where_its_arms_say_and_no_asphalt_or_kerb_lies_on_another()
    {
        for (var joins = 0; joins < 16; joins++)
        {
            bool minusZ = (joins & 1) != 0, plusZ = (joins & 2) != 0, minusX = (joins & 4) != 0, plusX = (joins & 8) != 0;
            var tile = RoadModels.Tile(minusZ, plusZ, minusX, plusX);
            for (var i = 0; i < Samples; i++)
            {
                for (var j = 0; j < Samples; j++)
                {
                    // Off the diagonals, where two triangles of a face meet.
                    var (x, z) = (-1 + 2 * (i + 0.31f) / Samples, -1 + 2 * (j + 0.67f) / Samples);
                    var (across, along) = (Band(x), Band(z));
                    bool Arm(bool joined, int band) => joined && band > 0;
                    var isArm = (across == 0 && (Arm(minusZ, -along) || Arm(plusZ, along) || along == 0))
                        || (along == 0 && (Arm(minusX, -across) || Arm(plusX, across)));

                    // Fillets round the outer corners of kerbs are left out.
                    if (Math.Abs(across) == 1 && Math.Abs(along) == 1)
                        continue;

                    var expected = isArm ? Look.Roadway : KerbAt(across, along, minusZ, plusZ, minusX, plusX) ? Look.Kerb : Look.Grass;
                    var (look, flatFaces) = Read(tile, x, z);
                    Assert.True(expected == look, $"Tile {joins:B4} at ({x}, {z}) shows {look}, not {expected}.");
                    Assert.True(flatFaces <= 1, $"Tile {joins:B4} at ({x}, {z}) is painted twice.");
                }
            }
        }
    }

    /// <summary>0 inside the lanes, ±1 on a kerb's line and ±2 beyond it.</summary>
    private static int Band(float at)
    {
        var size = MathF.Abs(at);
        var band = size < HalfLane ? 0 : size < KerbEdge ? 1 : 2;
        return Math.Sign(at) * band;
    }

    /// <summary>A kerb runs along each side without an arm, and along both sides of each arm.</summary>
    private static bool KerbAt(int across, int along, bool minusZ, bool plusZ, bool minusX, bool plusX)
    {
        bool Side(bool joined, int line, int other, bool leftArm, bool rightArm) =>
            !joined && line == 1 && (other == 0 || (other == -2 && leftArm) || (other == 2 && rightArm));
        bool BesideArm(bool joined, int line, int other) => joined && Math.Abs(line) == 1 && other == 2;

        return Side(minusZ, -along, across, minusX, plusX) || Side(plusZ, along, across, minusX, plusX)
            || Side(minusX, -across, along, minusZ, plusZ) || Side(plusX, across, along, minusZ, plusZ)
            || BesideArm(minusZ, across, -along) || BesideArm(plusZ, across, along)
            || BesideArm(minusX, along, -across) || BesideArm(plusX, along, across);
    }

    /// <summary>What the highest face over a point paints there, and how many faces lie at the level of the asphalt.</summary>
    private static (Look Look, int FlatFaces) Read(Mesh tile, float x, float z)
    {
        var (top, height, flat) = ((uint?)null, float.NegativeInfinity, 0);
        for (var i = 0; i < tile.Indices.Length; i += 3)
        {
            var (a, b, c) = (tile.Vertices[tile.Indices[i]], tile.Vertices[tile.Indices[i + 1]], tile.Vertices[tile.Indices[i + 2]]);
            if (!Covers(a.Position, b.Position, c.Position, x, z))
                continue;

            flat += MathF.Abs(a.Position.Y - RoadModels.Surface) < 1e-4f ? 1 : 0;
            if (a.Position.Y > height)
                (top, height) = (a.Color, a.Position.Y);
        }

        return top switch
        {
            null => (Look.Grass, flat),
            var color when color == Paint.Kerb.Packed => (Look.Kerb, flat),
            _ => (Look.Roadway, flat),
        };
    }

    private static bool Covers(Vector3 a, Vector3 b, Vector3 c, float x, float z)
    {
        float Side(Vector3 from, Vector3 to) => (to.X - from.X) * (z - from.Z) - (to.Z - from.Z) * (x - from.X);
        var (ab, bc, ca) = (Side(a, b), Side(b, c), Side(c, a));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
