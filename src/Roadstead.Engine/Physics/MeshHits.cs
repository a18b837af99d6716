namespace Roadstead.Engine.Physics;

/// <summary>
/// Where a ray first meets the triangles of the meshes that show on objects: the meshes whose boxes it crosses are tried from
/// the nearest box on, until the boxes lie beyond the nearest triangle met.
/// </summary>
internal static class MeshHits
{
    /// <summary>How many triangles of a mesh share a box, which a ray that misses the box need not try.</summary>
    private const int TrianglesInGroup = 16;

    /// <summary>The groups of each mesh that a ray has been tried on: meshes are made once and shared by all that show them.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Mesh, TriangleGroups> GroupsOf = [];

    /// <summary>The meshes whose boxes a ray crosses, with where it enters each box, and what takes the pointer by each.</summary>
    private static readonly List<(float Enter, MeshRenderer Renderer, BoxCollider Taker)> Crossed = [];

    /// <summary>Gathers the renderers of meshes that run on an object and below it.</summary>
    public static void Gather(SceneObject part, List<MeshRenderer> found)
    {
        if (!part.IsActive || part.IsDestroyed)
            return;

        var components = part.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { IsRunning: true } renderer)
                found.Add(renderer);
        }

        var children = part.Children;
        for (var i = 0; i < children.Count; i++)
            Gather(children[i], found);
    }

    /// <summary>Notes the meshes of a collider whose boxes the ray crosses within the reach, to be tried by <see cref="Nearest"/>.</summary>
    public static void Note(BoxCollider taker, List<MeshRenderer> renderers, in Ray ray, float reach)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is not { IsRunning: true, Mesh: { } mesh, Color.A: > 0 })
                continue;

            // The box that the drawing measured holds while the renderer has not changed since.
            var box = renderer.State.HasChanged
                ? new Bounds(mesh.Min, mesh.Max).Transform(renderer.Owner.WorldMatrix)
                : renderer.Bounds;
            if (box.StepsToCross(ray.Origin, ray.Direction, reach) is { } enter)
                Crossed.Add((enter, renderer, taker));
        }
    }

    /// <summary>
    /// Tries the noted meshes, nearest box first, and forgets them. Returns the collider that takes the pointer by the
    /// nearest triangle met before the reach, which then becomes its distance; null when none is met.
    /// </summary>
    public static BoxCollider? Nearest(in Ray ray, ref float reach)
    {
        Crossed.Sort(static (one, other) => one.Enter.CompareTo(other.Enter));
        BoxCollider? taker = null;
        foreach (var (enter, renderer, owner) in Crossed)
        {
            if (enter > reach)
                break;
            if (Meets(renderer.Mesh!, renderer.Owner.WorldMatrix, ray, reach) is { } distance)
                (reach, taker) = (distance, owner);
        }

        Crossed.Clear();
        return taker;
    }

    /// <summary>The distance to the nearest triangle of a mesh placed in the world that the ray meets before the reach.</summary>
    private static float? Meets(Mesh mesh, in Matrix4x4 toWorld, in Ray ray, float reach)
    {
        if (mesh.Indices.Length == 0 || ray.Into(toWorld) is not var (origin, step)
            || new Bounds(mesh.Min, mesh.Max).StepsToCross(origin, step, reach) is null)
        {
            return null;
        }

        var (vertices, indices, groups) = (mesh.Vertices, mesh.Indices, GroupsOf.GetValue(mesh, Group));
        float? nearest = null;
        for (var g = 0; g < groups.Boxes.Length; g++)
        {
            if (groups.Boxes[g].StepsToCross(origin, step, reach) is null)
                continue;
            for (var t = g * TrianglesInGroup; t < Math.Min((g + 1) * TrianglesInGroup, groups.Triangles.Length); t++)
            {
                var i = groups.Triangles[t];
                var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
                var distance = Crossing(origin, step, a, b, c);
                if (distance > 0 && distance < reach)
                    (nearest, reach) = (distance, distance);
            }
        }

        return nearest;
    }

    /// <summary>Parts a mesh's triangles into groups of neighbours, halving each part across its longest side.</summary>
    private static TriangleGroups Group(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        var triangles = Enumerable.Range(0, indices.Length / 3).Select(triangle => triangle * 3).ToArray();
        var middles = triangles.ToDictionary(i => i, i => (Corner(i, 0) + Corner(i, 1) + Corner(i, 2)) / 3);
        Halve(triangles);

        var boxes = new Bounds[(triangles.Length + TrianglesInGroup - 1) / TrianglesInGroup];
        Array.Fill(boxes, new Bounds(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity)));
        for (var t = 0; t < triangles.Length; t++)
        {
            for (var corner = 0; corner < 3; corner++)
                boxes[t / TrianglesInGroup] = boxes[t / TrianglesInGroup].Including(Corner(triangles[t], corner));
        }

        return new TriangleGroups(boxes, triangles);

        Vector3 Corner(int triangle, int corner) => vertices[indices[triangle + corner]].Position;

        void Halve(Span<int> part)
        {
            if (part.Length <= TrianglesInGroup)
                return;
            var (least, most) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
            foreach (var i in part)
                (least, most) = (Vector3.Min(least, middles[i]), Vector3.Max(most, middles[i]));
            var size = most - least;
            var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
            part.Sort((one, other) => middles[one][axis].CompareTo(middles[other][axis]));

            // Cut at a whole number of groups, so that every group but the last is full.
            var half = (part.Length / TrianglesInGroup + 1) / 2 * TrianglesInGroup;
            Halve(part[..half]);
            Halve(part[half..]);
        }
    }

    /// <summary>How many steps from the origin the line crosses a triangle, by the barycentric test; NaN where it misses.</summary>
    private static float Crossing(Vector3 origin, Vector3 step, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(step, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < float.Epsilon)
            return float.NaN;

        var (fromA, inverse) = (origin - a, 1 / determinant);
        var u = Vector3.Dot(fromA, across) * inverse;
        if (u is < 0 or > 1)
            return float.NaN;
        var turned = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(step, turned) * inverse;
        return v < 0 || u + v > 1 ? float.NaN : Vector3.Dot(ac, turned) * inverse;
    }

    /// <param name="Boxes">The box around each group.</param>
    /// <param name="Triangles">The first index of each triangle, group by group.</param>
    private sealed record TriangleGroups(Bounds[] Boxes, int[] Triangles);
}
