using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The reasons that the building list, the upgrade window and the speed-up window share when they refuse.</summary>
public static class NeedTips
{
    public const string People = "UI_Refuse_People";
    public const string Prerequisite = "UI_Refuse_First";
    public const string Diamonds = "UI_Refuse_Diamonds";

    public static void PeopleShort(long have, long need) => RefusalTip.ShowShort(People, have, need);

    public static void DiamondsShort(long have, long need) => RefusalTip.ShowShort(Diamonds, have, need);

    /// <summary>A building of the kind has yet to reach the level.</summary>
    public static void PrerequisiteUnmet(int type, int level) =>
        RefusalTip.Show(Prerequisite, LangUtil.GetString(GameTables.Building(type)?.Name ?? ""), RefusalTip.Count(level));
}
