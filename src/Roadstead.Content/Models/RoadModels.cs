namespace Roadstead.Content.Models;

/// <summary>The sixteen road tiles.</summary>
public static class RoadModels
{
    /// <summary>The height of the asphalt, on which vehicles drive.</summary>
    public const float Surface = 0.04f;

    private const float HalfLane = 0.68f;
    private const float KerbWidth = 0.2f;
    private const float Paintwork = 0.012f;

    /// <summary>
    /// A centred tile that joins its neighbours on the given sides. Asphalt and kerbs never overlap, so no pixel is drawn twice.
    /// What lies in one line and has one colour is one patch: a tile is mostly small triangles, and a driver pays for each.
    /// </summary>
    public static Mesh Tile(bool minusZ, bool plusZ, bool minusX, bool plusX)
    {
        var tile = new ModelBuilder();
        var m = tile.Up(Surface);

        // In the order of successive quarter turns, starting at the front. Seen from a side, the next side lies to the left.
        bool[] joins = [minusZ, minusX, plusZ, plusX];
        bool Joins(int side) => joins[side % 4];

        // The asphalt runs through the middle along the axis with more arms; the other arms stand on its sides.
        int Arms(int axis) => (Joins(axis) ? 1 : 0) + (Joins(axis + 2) ? 1 : 0);
        var strip = Arms(1) > Arms(0) ? 1 : 0;
        var (near, far) = (Joins(strip) ? -1 : -HalfLane, Joins(strip + 2) ? 1 : HalfLane);
        m.Turn(strip * 90).At(0, 0, (near + far) / 2).Patch(HalfLane * 2, far - near, Paint.Road);

        var isJunction = joins.Count(joined => joined) > 2;
        var kerbLine = HalfLane + KerbWidth / 2;
        for (var side = 0; side < 4; side++)
        {
            var edge = m.Turn(side * 90);
            var arm = edge.At(0, 0, -(1 + HalfLane) / 2);
            if (!Joins(side))
            {
                // The kerb goes on along the arms to either side.
                var (left, right) = (Joins(side + 1) ? -1 : -HalfLane, Joins(side + 3) ? 1 : HalfLane);
                edge.At((left + right) / 2, 0, -kerbLine).Patch(right - left, KerbWidth, Paint.Kerb);
                if (!Joins(side + 1))
                    OuterCorner(edge);

                continue;
            }

            if (side % 2 != strip)
                arm.Patch(HalfLane * 2, 1 - HalfLane, Paint.Road);

            // Kerbs beside a side without an arm belong to that side's.
            for (var i = 0; i < 2; i++)
            {
                if (Joins(side + 1 + i * 2))
                    arm.At((i * 2 - 1) * kerbLine, 0, 0).Patch(KerbWidth, 1 - HalfLane, Paint.Kerb);
            }

            if (isJunction)
                arm.Up(Paintwork).Row(4, 0.32f, stripe => stripe.Patch(0.16f, 0.26f, Paint.White));
            else
                edge.At(0, Paintwork, -0.5f).Patch(0.1f, 0.5f, Paint.White);
        }

        return tile.ToMesh();
    }

    private static void OuterCorner(ModelBuilder m) => m.At(-HalfLane, 0, -HalfLane).Face(
        Paint.Kerb, Axis.Up, Vector3.Zero, new(0, 0, -KerbWidth), new(-KerbWidth * 0.7f, 0, -KerbWidth * 0.7f), new(-KerbWidth, 0, 0));
}
