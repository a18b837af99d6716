namespace Roadstead.Client.Foundation;

/// <summary>A touch between two colliders: the other one, and the point and its normal in world space.</summary>
public readonly record struct Contact(Component Other, Vector3 Point, Vector3 Normal);
