namespace Roadstead.Client.Audio;

/// <summary>Facing left or right, and measuring on the ground plane (x, z).</summary>
public static class MathTool
{
    /// <summary>An unturned object faces right.</summary>
    public static bool IsFacingRight(SceneObject t) => t.LocalRotation.Y <= 0;

    public static void FacingRight(SceneObject t) => t.LocalRotation = Quaternion.Identity;

    public static void FacingLeft(SceneObject t) => t.LocalRotation = Rotations.Around(Axis.Up, 180);

    public static Vector2 GetVector2(Vector3 a) => new(a.X, a.Z);

    public static float GetDistance(SceneObject a, SceneObject b) => GetDirection(a, b).Length();

    /// <summary>From a to b, not normalised.</summary>
    public static Vector2 GetDirection(SceneObject a, SceneObject b) => GetVector2(b.Position - a.Position);
}
