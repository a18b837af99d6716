namespace Roadstead.Engine.Graphics;

/// <summary>
/// Picks out the triangles of a placed mesh that a camera looking within a <see cref="ViewCone"/> sees only from behind.
/// The backend culls them, yet would still pay for each; they are kept only for the sun, which sees them.
/// </summary>
internal struct BackFaces
{
    private const int CornerCount = 4;

    private readonly MeshVertex[] _vertices;
    private readonly int[] _indices;
    private Corners _corners;

    /// <param name="cone">Null when every triangle must be kept.</param>
    public BackFaces(Mesh mesh, in Matrix4x4 toWorld, ViewCone? cone)
    {
        (_vertices, _indices) = (mesh.Vertices, cone is null ? [] : mesh.Indices);
        if (cone is not { } view)
            return;

        // A face's normal goes to the world as Geometry.AddMesh turns it, winding included. Each direction is taken back
        // the other way instead, so that a triangle's test needs only its normal in the mesh.
        var (x, y, z) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3(), toWorld.Z.AsVector3());
        var sign = Vector3.Dot(Vector3.Cross(x, y), z) < 0 ? -1 : 1;
        var (normalX, normalY, normalZ) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
        Span<Vector3> corners = _corners;
        view.Corners(corners);
        foreach (ref var corner in corners)
            corner = sign * new Vector3(Vector3.Dot(normalX, corner), Vector3.Dot(normalY, corner), Vector3.Dot(normalZ, corner));
    }

    /// <summary>Whether the triangle that starts at this index faces away from every direction of the cone.</summary>
    public readonly bool IsHidden(int first)
    {
        if (_indices.Length == 0)
            return false;

        var a = _vertices[_indices[first]].Position;
        var normal = Vector3.Cross(_vertices[_indices[first + 1]].Position - a, _vertices[_indices[first + 2]].Position - a);
        foreach (var corner in (ReadOnlySpan<Vector3>)_corners)
        {
            if (Vector3.Dot(normal, corner) <= 0)
                return false;
        }

        return true;
    }

    /// <summary>Marks each triangle of the mesh, in order, as hidden or not.</summary>
    /// <returns>How many indices the hidden triangles take.</returns>
    public readonly int Mark(Span<bool> triangles)
    {
        var count = 0;
        for (var triangle = 0; triangle < triangles.Length; triangle++)
        {
            triangles[triangle] = IsHidden(triangle * 3);
            count += triangles[triangle] ? 3 : 0;
        }

        return count;
    }

    [System.Runtime.CompilerServices.InlineArray(CornerCount)]
    private struct Corners
    {
        private Vector3 _first;
    }
}
