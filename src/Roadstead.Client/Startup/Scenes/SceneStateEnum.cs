namespace Roadstead.Client.Startup;

/// <summary>The triggers of the scene flow; a member's name is the name of its trigger.</summary>
public enum SceneStateEnum
{
    LoadPrePve = 1,
    LoadWorldMap = 2,
    PrePveComplete = 3,
    PveEnter = 4,
    PveComplete = 5,
    PvpPlaybackComplete = 6,
    PvpPlaybackEnter = 7,
    PvpFormationEnter = 8,
    PvpFormationComplete = 9,
    CitySceneEnter = 10,
    WorldMapEnter = 11,
    PveHomeEnter = 12,
    EarthEnter = 13,
    HeroDisplayEnter = 14,
    ArmyDisplayEnter = 15,
    LoadingSceneEnter = 16,
}
