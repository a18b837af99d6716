namespace Roadstead.Server;

/// <summary>Numbered as on the wire.</summary>
internal enum RoadType
{
    Fixed = 0,
    Movable = 1,
}
