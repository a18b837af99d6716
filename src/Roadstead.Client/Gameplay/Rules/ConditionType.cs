namespace Roadstead.Client.Gameplay;

/// <summary>What a task or an area demands.</summary>
public enum ConditionType
{
    None = 0,
    BuildAndCount = 1,
    BuildingAndLevel = 2,
    ItemAndCount = 3,
}
