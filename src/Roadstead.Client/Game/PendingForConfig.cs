// PENDING: rules
namespace Roadstead.Client.Gameplay;

public enum ConditionType { None, BuildAndCount, BuildingAndLevel, ItemAndCount }

public readonly record struct BaseCondition(int ConditionType, int ConditionId, int OwnNum, int NeedNum, bool Success);

public static class ConditionManager
{
    /// <summary>
    /// The condition starts unmet, with nothing owned. The result is an immutable value, so
    /// progress has to go into a new one.
    /// </summary>
    public static BaseCondition GetBaseCondition(int ctype, int cid, int cnt) => new(ctype, cid, 0, cnt, false);
}

/// <summary>
/// Being a record, two tiles with equal X and Z are equal.
/// </summary>
public sealed record TileCoordinateEntity(int X, int Z)
{
    public const int IndexScale = 10000;
}
