namespace Roadstead.Client.Gameplay;

/// <summary>Whether the player may move or remove a road tile.</summary>
public enum CityRoadType
{
    Unmovable = 0,
    Movable = 1,
}
