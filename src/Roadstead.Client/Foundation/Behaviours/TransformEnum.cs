namespace Roadstead.Client.Foundation;

/// <summary>One aspect of a scene object's placement.</summary>
public enum TransformEnum
{
    Position,
    Rotation,
    Scale,
}
