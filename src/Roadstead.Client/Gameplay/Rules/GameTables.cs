using Roadstead.Client.Config;
using Tables;

namespace Roadstead.Client.Gameplay;

/// <summary>The table rows that the rules read. A lookup gives null when its table has no such row.</summary>
public static class GameTables
{
    private const int SettingRowId = 1;

    /// <summary>The global constants of the rules; all zero when the row is missing.</summary>
    public static Tables.Setting Setting => Table<GdsSetting>().GetItemById(SettingRowId) ?? new();

    public static IEnumerable<ResourcePoint> ResourcePoints => Table<GdsResourcePoint>().GetAllItem().Values;

    public static IEnumerable<ResourceTypeMap> ResourceKinds => Table<GdsResourceTypeMap>().GetAllItem().Values;

    public static IEnumerable<CostTypeMap> ConsumedResources => Table<GdsCostTypeMap>().GetAllItem().Values;

    public static IEnumerable<int> AreaIds => Table<GdsAreaUnlcok>().GetAllItem().Keys;

    public static BuildingBasic? Building(int typeId) => Table<GdsBuildingBasic>().GetItemById(typeId);

    /// <summary>The kinds of one category, in file order.</summary>
    public static IEnumerable<BuildingBasic> BuildingsOf(int classify) =>
        Table<GdsBuildingBasic>().GetAllItem().Values.Where(kind => kind.BuildingClassify == classify);

    public static BuildingLevel? Level(int typeId, int level) => Table<GdsBuildingLevel>().GetItemById(typeId, level);

    /// <summary>How many level rows a building type has, that of its site included.</summary>
    public static int LevelCount(int typeId) => Table<GdsBuildingLevel>().GetAllItem().GetValueOrDefault(typeId)?.Count ?? 0;

    public static BuildingEffect? Effect(int effectId) => Table<GdsBuildingEffect>().GetItemById(effectId);

    /// <summary>The count limits of a building type in file order; empty when it has none.</summary>
    public static IReadOnlyList<BuildingLimit> Limits(int typeId) =>
        [.. Table<GdsBuildingLimit>().GetLimitDicByTypeId(typeId)?.Values ?? Enumerable.Empty<BuildingLimit>()];

    public static ResourceTypeMap? ResourceKind(ResourceType type) => Table<GdsResourceTypeMap>().GetItemById((int)type);

    public static CostTypeMap? ConsumedResource(ResourceType type) => Table<GdsCostTypeMap>().GetItemById((int)type);

    public static AreaUnlcok? Area(int areaId) => Table<GdsAreaUnlcok>().GetItemById(areaId);

    /// <summary>How many units or seconds one diamond buys; null without a usable rate.</summary>
    public static int? ExchangeRate(int id) => Table<GdsExchange>().GetItemById(id) is { Exchange_: > 0 } row ? row.Exchange_ : null;

    private static T Table<T>() where T : BaseGds =>
        GdsManager.Instance.GetGds<T>() ?? throw new InvalidOperationException($"The table {typeof(T).Name} is not loaded.");
}
