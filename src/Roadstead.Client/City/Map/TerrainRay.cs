namespace Roadstead.Client.City;

/// <summary>Finds the ground that the main camera shows at a place on the screen.</summary>
public static class TerrainRay
{
    public const string Layer = "terrain";
    public const float Reach = 1000;

    public static Vector3? At(Vector2 screenPoint) => Cast(Camera.Main?.ScreenRay(screenPoint));

    public static Vector3? AtScreenCenter() => Cast(Camera.Main?.ViewportRay(new Vector2(0.5f)));

    private static Vector3? Cast(Ray? ray) => ray is { } line && Raycasts.Nearest(line, Reach, Layer, out var hit) ? hit.Point : null;
}
