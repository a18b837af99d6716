namespace Roadstead.Client.Foundation;

/// <summary>Comparing positions that went through arithmetic.</summary>
internal static class Positions
{
    private const float Tolerance = 0.00001f;

    public static bool AreSame(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance * Tolerance;
}
