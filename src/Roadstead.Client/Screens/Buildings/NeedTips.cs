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
    public static void PrerequisiteUnmet(int type, int level) => MessageBoxManager.Instance.ShowFloatTip(PrerequisiteText(type, level));

    /// <summary>What <see cref="PrerequisiteUnmet"/> says, for a window that states it before any click.</summary>
    public static string PrerequisiteText(int type, int level) =>
        LangUtil.GetString(Prerequisite, LangUtil.GetString(GameTables.Building(type)?.Name ?? ""), RefusalTip.Count(level));
}
