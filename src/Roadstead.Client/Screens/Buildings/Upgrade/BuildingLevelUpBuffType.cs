namespace Roadstead.Client.Screens;

/// <summary>What a row among the gains of a level stands for.</summary>
public enum BuildingLevelUpBuffType
{
    UnlockType = 1,
    BuffType = 2,
}
