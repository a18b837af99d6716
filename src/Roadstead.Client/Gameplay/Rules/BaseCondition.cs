namespace Roadstead.Client.Gameplay;

/// <summary>A condition together with the player's progress towards it.</summary>
public readonly record struct BaseCondition(int ConditionType, int ConditionId, int OwnNum, int NeedNum, bool Success);
