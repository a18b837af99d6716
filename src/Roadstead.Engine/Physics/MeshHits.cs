namespace Roadstead.Engine.Physics;

/// <summary>Where a ray first meets the triangles of the meshes that show on an object and below it.</summary>
internal static class MeshHits
{
    /// <summary>The distance along the ray to the nearest triangle within the reach, from either side; null when it meets none.</summary>
    public static float? Nearest(SceneObject root, Ray ray, float reach)
    {
        var nearest = reach;
        var isHit = false;
        Visit(root, ray, ref nearest, ref isHit);
        return isHit ? nearest : null;
    }

    private static void Visit(SceneObject part, in Ray ray, ref float nearest, ref bool isHit)
    {
        if (!part.IsActive || part.IsDestroyed)
            return;

        var components = part.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshRenderer { IsRunning: true, Mesh: { } mesh, Color.A: > 0 } renderer)
                continue;

            // The box that the drawing measured holds while the renderer has not changed since: it spares most meshes the
            // turn into their own space.
            if (!renderer.State.HasChanged && !renderer.Bounds.IsCrossedWithin(ray.Origin, ray.Direction, nearest))
                continue;
            if (Meets(mesh, part.WorldMatrix, ray, nearest) is { } distance)
                (nearest, isHit) = (distance, true);
        }

        var children = part.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], ray, ref nearest, ref isHit);
    }

    /// <summary>The distance to the nearest triangle of a mesh placed in the world that the ray meets before the reach.</summary>
    private static float? Meets(Mesh mesh, in Matrix4x4 toWorld, in Ray ray, float reach)
    {
        if (mesh.Indices.Length == 0 || ray.Into(toWorld) is not var (origin, step)
            || !new Bounds(mesh.Min, mesh.Max).IsCrossedWithin(origin, step, reach))
        {
            return null;
        }

        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        float? nearest = null;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var distance = Crossing(origin, step, vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            if (distance > 0 && distance < reach)
                (nearest, reach) = (distance, distance);
        }

        return nearest;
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
}
