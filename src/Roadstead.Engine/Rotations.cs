namespace Roadstead.Engine;

/// <summary>
/// Rotations in degrees. Angles apply as roll (z), then pitch (x, positive looks down), then yaw (y, from +z towards +x).
/// </summary>
public static class Rotations
{
    public static Quaternion FromAngles(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public static Quaternion FromAngles(Vector3 angles) => FromAngles(angles.X, angles.Y, angles.Z);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>Pitch, yaw and roll, each from 0 up to 360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, yaw and roll turn about the same axis.
        var vertical = MathF.Abs(m.M32) > 0.99999f;
        var yaw = vertical ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = vertical ? 0 : MathF.Atan2(m.M12, m.M22);
        return new Vector3(Wrap(pitch), Wrap(yaw), Wrap(roll));

        static float Wrap(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
    }

    /// <summary>Turns +z to <paramref name="forward"/>, keeping +y as near to <paramref name="up"/> as it can.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3? up = null)
    {
        const float Negligible = 1e-12f;
        if (forward.LengthSquared() < Negligible)
            return Quaternion.Identity;

        var z = Vector3.Normalize(forward);
        var side = Vector3.Cross(up ?? Axis.Up, z);
        if (side.LengthSquared() < Negligible)
            side = MathF.Abs(z.X) < 0.9f ? Axis.Right - z * z.X : Axis.Forward - z * z.Z;

        var x = Vector3.Normalize(side);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }
}
