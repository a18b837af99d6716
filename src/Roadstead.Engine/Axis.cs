namespace Roadstead.Engine;

/// <summary>The directions of the left-handed world.</summary>
public static class Axis
{
    public static Vector3 Right => new(1, 0, 0);

    public static Vector3 Up => new(0, 1, 0);

    public static Vector3 Forward => new(0, 0, 1);
}
