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
    /// </summary>
    public static Mesh Tile(bool minusZ, bool plusZ, bool minusX, bool plusX)
    {
        var tile = new ModelBuilder();
        var m = tile.Up(Surface).Patch(HalfLane * 2, HalfLane * 2, Paint.Road);

        // In the order of successive quarter turns, starting at the front.
        bool[] joins = [minusZ, minusX, plusZ, plusX];
        var isJunction = joins.Count(joined => joined) > 2;
        for (var side = 0; side < 4; side++)
        {
            var edge = m.Turn(side * 90);
            var arm = edge.At(0, 0, -(1 + HalfLane) / 2);
            var kerbLine = HalfLane + KerbWidth / 2;
            if (!joins[side])
            {
                edge.At(0, 0, -kerbLine).Patch(HalfLane * 2, KerbWidth, Paint.Kerb);
                if (!joins[(side + 1) % 4])
                    OuterCorner(edge);

                continue;
            }

            arm.Patch(HalfLane * 2, 1 - HalfLane, Paint.Road).Row(2, kerbLine * 2, kerb => kerb.Patch(KerbWidth, 1 - HalfLane, Paint.Kerb));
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
