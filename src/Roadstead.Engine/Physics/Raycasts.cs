namespace Roadstead.Engine.Physics;

/// <summary>Casts rays against the enabled colliders of active objects. A collider that a ray starts in is not hit.</summary>
public static class Raycasts
{
    /// <param name="layer">The one layer to test, or null for all.</param>
    public static bool Nearest(Ray ray, float maxDistance, string? layer, out RayHit hit) =>
        Nearest(ray, maxDistance, layer, pointerOnly: false, out hit);

    /// <summary>
    /// The nearest collider that takes the pointer at a screen position, as the main camera sees it: by its box, or by the
    /// meshes on its object where it takes the pointer on them.
    /// </summary>
    public static bool UnderPointer(Vector2 screenPoint, out RayHit hit)
    {
        hit = default;
        return Camera.Main is { } camera && Nearest(camera.ScreenRay(screenPoint), camera.Far, layer: null, pointerOnly: true, out hit);
    }

    private static bool Nearest(Ray ray, float maxDistance, string? layer, bool pointerOnly, out RayHit hit)
    {
        hit = default;
        var running = pointerOnly ? WorldDrawList.Current.RunningVersion : 0;
        foreach (var collider in Running<BoxCollider>.All)
        {
            if ((pointerOnly && !collider.TakesPointer) || (layer is not null && collider.Owner.Layer != layer))
                continue;
            if (pointerOnly && collider.TakesPointerOnMeshes)
                MeshHits.Note(collider, collider.Meshes(running), ray, maxDistance);
            else if (collider.DistanceAlong(ray) is { } distance && distance <= maxDistance)
                (maxDistance, hit) = (distance, new RayHit(collider, ray.At(distance), distance));
        }

        if (pointerOnly && MeshHits.Nearest(ray, ref maxDistance) is { } taker)
            hit = new RayHit(taker, ray.At(maxDistance), maxDistance);
        return hit.Collider is not null;
    }
}
