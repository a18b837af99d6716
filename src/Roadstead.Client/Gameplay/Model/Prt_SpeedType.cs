namespace Roadstead.Client.Gameplay;

/// <summary>The kinds of waiting time that diamonds can buy; each value is the id of its exchange row.</summary>
public enum Prt_SpeedType
{
    Building = 12,
    Science = 13,
    TrainSoldier = 14,
    WoundedSoldier = 15,
}
