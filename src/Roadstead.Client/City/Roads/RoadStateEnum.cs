namespace Roadstead.Client.City;

/// <summary>Whether a road is drawn on a tile.</summary>
public enum RoadStateEnum
{
    NoBuilding = 0,
    Normal = 1,
}
