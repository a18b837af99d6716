namespace Roadstead.Client.Foundation;

/// <summary>One component of a vector; the values are its indices.</summary>
public enum AxisEnum
{
    X,
    Y,
    Z,
}
