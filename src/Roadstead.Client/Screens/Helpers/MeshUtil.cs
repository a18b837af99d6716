namespace Roadstead.Client.Screens;

/// <summary>Makes flat regular polygons that face up, with their first corner towards +z.</summary>
public static class MeshUtil
{
    private const int FewestCorners = 3;

    /// <summary>A fan around a vertex in the middle.</summary>
    /// <param name="len">The number of corners.</param>
    /// <param name="weith">The radius.</param>
    public static SceneObject CreateMul(int len, float weith) =>
        Create([Vector3.Zero, .. Corners(len, weith)], len, k => [0, k + 1, (k + 1) % len + 1]);

    /// <summary>A fan from the last corner, which saves a vertex and two triangles.</summary>
    /// <inheritdoc cref="CreateMul" path="/param"/>
    public static SceneObject BetterCreateMul(int len, float weith) => Create(Corners(len, weith), len - 2, k => [len - 1, k, k + 1]);

    private static IEnumerable<Vector3> Corners(int count, float radius)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, FewestCorners);
        return Enumerable.Range(0, count)
            .Select(k => MathF.SinCos(MathF.Tau * k / count))
            .Select(turn => radius * new Vector3(turn.Sin, 0, turn.Cos));
    }

    private static SceneObject Create(IEnumerable<Vector3> points, int triangles, Func<int, IEnumerable<int>> triangle)
    {
        var vertices = points.Select(point => new MeshVertex(point, Axis.Up, Color.White.Packed, new Vector2(point.X, point.Z)));
        var mesh = new Mesh([.. vertices], [.. Enumerable.Range(0, triangles).SelectMany(triangle)]);
        return Stage.Create("MeshObj").Add(new MeshRenderer { Mesh = mesh }).Owner;
    }
}
