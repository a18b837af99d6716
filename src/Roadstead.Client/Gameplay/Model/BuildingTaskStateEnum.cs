namespace Roadstead.Client.Gameplay;

/// <summary>How far a <see cref="BuildingTask"/> has come.</summary>
public enum BuildingTaskStateEnum
{
    None = 0,
    WaitStart = 1,
    Excuting = 2,
    Finish = 3,
}
