using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>One effect of a building with its present and next value, or one thing that a level unlocks.</summary>
public class BuildingUpgradeBuffRectModelView : ModelViewBase
{
    public BuildingLevelUpBuffType BuildingLevelUpBuffType { get; set; }

    /// <summary>The kind of unlock.</summary>
    public int Param1 { get; set; }

    /// <summary>The type of the unlocked building.</summary>
    public int Param2 { get; set; }

    /// <summary>The unlocked level.</summary>
    public int Param3 { get; set; }

    public int BuffId { get; set; }

    public int CurBuffValue { get; set; }

    public int NextBuffValue { get; set; }

    /// <summary>The effect's place among those of its level; odd ones have another background.</summary>
    public int Index { get; set; }

    public void SetUnlockData(int param1, int param2, int param3)
    {
        BuildingLevelUpBuffType = BuildingLevelUpBuffType.UnlockType;
        (Param1, Param2, Param3) = (param1, param2, param3);
        SafePostDataChangeEvent();
    }

    public void SetBuffData(int index, int buffId, int curBuffValue, int nextBuffValue)
    {
        BuildingLevelUpBuffType = BuildingLevelUpBuffType.BuffType;
        (Index, BuffId, CurBuffValue, NextBuffValue) = (index, buffId, curBuffValue, nextBuffValue);
        SafePostDataChangeEvent();
    }
}
