using Roadstead.Client.Config;
using Tables;

namespace Roadstead.Client.Gameplay;

/// <summary>The compound texts of table rows as typed values. Each distinct text is parsed once.</summary>
public static class RowTexts
{
    private static readonly Dictionary<string, ResourceAmount[]> CostCache = [];
    private static readonly Dictionary<string, (int, int)[]> PairCache = [];
    private static readonly Dictionary<string, Dictionary<int, int>> EffectCache = [];

    extension(BuildingLevel row)
    {
        /// <summary>The resources paid for reaching this level.</summary>
        public IReadOnlyList<ResourceAmount> Costs => ParseCosts(row.ResourceCost);

        public IReadOnlyList<(int ItemCfgId, int Count)> ItemCosts => ParsePairs(row.ItemCost);

        public IReadOnlyList<(int TypeId, int Level)> Prerequisites => ParsePairs(row.FrontBuildingIds);

        /// <summary>The value of an effect at this level; 0 when the level lacks it or its text is malformed.</summary>
        public int Effect(BuildingEffectType effect) =>
            Cached(EffectCache, row.Buff, static text => FunUtil.GetMapFromString(text) ?? []).GetValueOrDefault((int)effect);
    }

    extension(BuildingLimit row)
    {
        public IReadOnlyList<(int TypeId, int Level)> Prerequisites => ParsePairs(row.FrontBuildingIds);
    }

    public static IReadOnlyList<ResourceAmount> ParseCosts(string? costs) =>
        Cached(CostCache, costs ?? "", static text =>
            [.. ParsePairs(text).Select(pair => new ResourceAmount((ResourceType)pair.Key, pair.Value))]);

    public static IReadOnlyList<(int Key, int Value)> ParsePairs(string pairs) =>
        Cached(PairCache, pairs, static text => [.. CompoundText.Pairs(text)]);

    private static T Cached<T>(Dictionary<string, T> cache, string text, Func<string, T> parse)
    {
        if (!cache.TryGetValue(text, out var value))
            cache[text] = value = parse(text);
        return value;
    }
}
