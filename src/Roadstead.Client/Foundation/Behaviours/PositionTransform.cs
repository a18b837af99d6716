namespace Roadstead.Client.Foundation;

/// <summary>Turns a step in the plane of an object's right and forward axes into a point on the colliders of a layer.</summary>
public sealed class PositionTransform : Component
{
    public string Layer = "";
    public SceneObject? AxisObject;

    /// <summary>How far above and below that plane a collider is looked for.</summary>
    public float ProjectionDistance = 100;

    /// <returns><paramref name="selfPosition"/> when nothing is hit.</returns>
    public Vector3 TargetPosition(Vector3 selfPosition, Vector2 distance)
    {
        if (!AxisObject.IsAlive() || Layer.Length == 0)
        {
            EngineLog.Message("PositionTransform : no axis or layer");
            return selfPosition;
        }

        var above = selfPosition + AxisObject.Right * distance.X + AxisObject.Forward * distance.Y + AxisObject.Up * ProjectionDistance;
        if (Raycasts.Nearest(new Ray(above, -AxisObject.Up), 2 * ProjectionDistance, Layer, out var hit))
            return hit.Point;

        EngineLog.Message("PositionTransform : layer no hit point");
        return selfPosition;
    }
}
