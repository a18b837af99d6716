namespace Roadstead.Client.Startup;

/// <summary>The kind of the scene in which the player is.</summary>
public enum ZyqSceneEnums
{
    CityScene = 1,
    WorldMap = 2,
    PVP = 3,
    Formation = 4,
    AirStrike = 5,
}
