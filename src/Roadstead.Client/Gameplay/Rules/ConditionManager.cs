namespace Roadstead.Client.Gameplay;

/// <summary>Measures the conditions of tasks and areas against the player's city.</summary>
public static class ConditionManager
{
    private const int FieldsPerCondition = 3;

    /// <summary>Evaluates one condition from its <see cref="ConditionType"/>, its subject and the needed number.</summary>
    public static BaseCondition GetBaseCondition(int ctype, int cid, int cnt)
    {
        int? owned = (ConditionType)ctype switch
        {
            ConditionType.BuildAndCount => PlayerModel.PlayerData.PlayerDataBuilding.GetBuildingCountByTypeId(cid),
            ConditionType.BuildingAndLevel => PlayerModel.PlayerData.PlayerDataBuilding.GetBuildingMaxLevelFromTypeId(cid),

            // The client cannot measure these, so it never counts them as met.
            ConditionType.None or ConditionType.ItemAndCount => null,
            _ => throw new ArgumentOutOfRangeException(nameof(ctype), ctype, "Unknown condition type."),
        };
        return new BaseCondition(ctype, cid, owned ?? 0, cnt, owned >= cnt);
    }

    /// <summary>Evaluates a text of <c>type;id;number</c> entries. Shorter entries are skipped.</summary>
    public static List<BaseCondition> GetComputeCondition(string? text) =>
    [
        .. FunUtil.SplitEntries(text)
            .Where(fields => fields.Length >= FieldsPerCondition)
            .Select(fields => Array.ConvertAll(fields[..FieldsPerCondition], FunUtil.Parse<int>))
            .Select(numbers => GetBaseCondition(numbers[0], numbers[1], numbers[2])),
    ];
}
