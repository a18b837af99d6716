namespace Roadstead.Client.City;

/// <summary>A closed outline in the plane, running either way round.</summary>
public sealed record Polygon(List<Vector2> Vertices)
{
    /// <summary>Cuts it into clockwise triangles, as triples of vertex numbers. An outline that crosses itself is filled in part.</summary>
    public List<int> Triangulate()
    {
        var triangles = new List<int>();
        var ring = Enumerable.Range(0, Vertices.Count).ToList();
        if (ring.Sum(i => Vector2.Cross(Vertices[i], Vertices[(i + 1) % Vertices.Count])) > 0)
            ring.Reverse();

        for (var corner = 0; ring.Count >= 3 && corner < ring.Count; corner++)
        {
            var (a, b, c) = (ring[(corner + ring.Count - 1) % ring.Count], ring[corner], ring[(corner + 1) % ring.Count]);
            if (!IsEar(a, b, c, ring))
                continue;

            triangles.AddRange(a, b, c);
            ring.RemoveAt(corner);
            corner = -1;
        }

        return triangles;
    }

    /// <summary>A convex corner of a clockwise ring whose triangle holds no other vertex.</summary>
    private bool IsEar(int a, int b, int c, List<int> ring) =>
        Turn(a, b, c) < 0
        && !ring.Exists(p => p != a && p != b && p != c && Turn(a, b, p) <= 0 && Turn(b, c, p) <= 0 && Turn(c, a, p) <= 0);

    /// <summary>Negative where the way through three vertices bends clockwise.</summary>
    private float Turn(int from, int via, int to) => Vector2.Cross(Vertices[via] - Vertices[from], Vertices[to] - Vertices[from]);
}
