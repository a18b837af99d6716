namespace Roadstead.Engine.Physics;

/// <summary>Casts rays against the enabled colliders of active objects. A collider that a ray starts in is not hit.</summary>
public static class Raycasts
{
    /// <param name="layer">The one layer to test, or null for all.</param>
    public static bool Nearest(Ray ray, float maxDistance, string? layer, out RayHit hit) =>
        Nearest(ray, maxDistance, layer, pointerOnly: false, out hit);

    /// <summary>The nearest collider that takes the pointer at a screen position, as the main camera sees it.</summary>
    public static bool UnderPointer(Vector2 screenPoint, out RayHit hit)
    {
        hit = default;
        return Camera.Main is { } camera && Nearest(camera.ScreenRay(screenPoint), camera.Far, layer: null, pointerOnly: true, out hit);
    }

    private static bool Nearest(Ray ray, float maxDistance, string? layer, bool pointerOnly, out RayHit hit)
    {
        hit = default;
        foreach (var collider in Running<BoxCollider>.All)
        {
            if ((pointerOnly && !collider.TakesPointer) || (layer is not null && collider.Owner.Layer != layer))
                continue;
            var reached = pointerOnly ? collider.PointerDistanceAlong(ray, maxDistance) : collider.DistanceAlong(ray);
            if (reached is { } distance && distance <= maxDistance)
            {
                maxDistance = distance;
                hit = new RayHit(collider, ray.At(distance), distance);
            }
        }

        return hit.Collider is not null;
    }
}
