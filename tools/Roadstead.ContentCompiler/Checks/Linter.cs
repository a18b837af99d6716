/*
 * Runs the content checks over the parsed sources and records each broken rule as a problem at the
 * place it comes from. Run builds one linter and calls the topics in turn; they share the lookups
 * by building type and the small helpers here. The Check overloads find the place of a row or
 * table and end in the one that adds the problem. A failed check does not throw, so later topics
 * still run and must cope with rows that earlier ones reported.
 */
using System.Text.RegularExpressions;
using Google.Protobuf;
using Roadstead.Client.Config;
using Tables;

namespace Roadstead.ContentCompiler.Checks;

/// <summary>Holds the sources to the rules that the game's code takes for granted. Each topic has a file of its own.</summary>
internal sealed partial class Linter(Sources sources, AssetIndex assets, Problems problems)
{
    private const int Castle = (int)BuildingType.BT_Castle;
    private const int FuelPlant = (int)BuildingType.BT_FuelPowerPlant;
    private const int Restaurant = (int)BuildingType.BT_BuffetRestaurant;
    private const int Bank = (int)BuildingType.BT_Bank;
    private const int Gold = (int)ResourceType.Gold;
    private const int Population = (int)ResourceType.Population;
    private const int Diamond = (int)ResourceType.Diamond;

    /// <summary>
    /// Lookups accept repeated keys, which a dictionary would throw on before CheckKeys could
    /// report them, and give an empty sequence for an unknown type.
    /// </summary>
    private readonly ILookup<int, BuildingBasic> _kinds = sources.Tables.Rows<BuildingBasic>().ToLookup(kind => kind.TypeId);
    private readonly ILookup<int, BuildingLevel> _levels = sources.Tables.Rows<BuildingLevel>().ToLookup(level => level.TypeId);

    /// <summary>
    /// Nine digits at most keep each number within an int. An empty cell passes, "1;20|3;40"
    /// passes, and "1;20|" fails; \z also refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"\A([0-9]{1,9};[0-9]{1,9}(\|[0-9]{1,9};[0-9]{1,9})*)?\z")]
    private static partial Regex PairList { get; }

    public static void Run(Sources sources, AssetIndex assets, Problems problems)
    {
        var linter = new Linter(sources, assets, problems);
        linter.CheckKeys();
        linter.CheckBuildings();
        linter.CheckEconomy();
        linter.CheckItems();
        linter.CheckShop();
        linter.CheckChapters();
        linter.CheckGuide();
        linter.CheckMap();
        linter.CheckTexts();
        linter.CheckClaims();
        linter.CheckAssets();
    }

    private static IEnumerable<int> FromOneTo(int last) => Enumerable.Range(1, last);

    private IReadOnlyList<T> Rows<T>() where T : IMessage => sources.Tables.Rows<T>();

    /// <summary>
    /// Null when no row has this type; the first row when several do.
    /// </summary>
    private BuildingBasic? Kind(int typeId) => _kinds[typeId].FirstOrDefault();

    private BuildingLevel? Level(int typeId, int level) => _levels[typeId].FirstOrDefault(row => row.Level == level);

    private bool Check(IMessage row, bool holds, string reason) => Check(sources.Tables.PlaceOf(row), holds, reason);

    private bool CheckTable<T>(bool holds, string reason) where T : IMessage => Check(sources.Tables.PlaceOf<T>(), holds, reason);

    /// <summary>
    /// Returns the condition itself, so that a caller can skip steps that make sense only when it
    /// holds.
    /// </summary>
    private bool Check(Place place, bool holds, string reason)
    {
        if (!holds)
            problems.Add(place, reason);

        return holds;
    }

    /// <summary>A table's key is its first column, except for the two that are keyed per building.</summary>
    private static object KeyOf(IMessage row) => row switch
    {
        BuildingLevel level => (level.TypeId, level.Level),
        BuildingLimit limit => (limit.TypeId, limit.Count),
        _ => row.Descriptor.Fields[1].Accessor.GetValue(row),
    };

    /// <summary>
    /// Equals on boxed values also compares their types, so the key must have the type that KeyOf
    /// yields: an int for an int column, or an (int, int) tuple for BuildingLevel and
    /// BuildingLimit.
    /// </summary>
    private bool Has<T>(object key) where T : IMessage => Rows<T>().Any(row => KeyOf(row).Equals(key));

    private bool CheckReference<T>(IMessage row, string column, object key) where T : IMessage =>
        Check(row, Has<T>(key), $"{column} names {key}, which is not in {typeof(T).Name}.csv.");

    /// <summary>
    /// Fits tables whose key is a single int. A missing row has no place of its own, so the problem
    /// is put on the table.
    /// </summary>
    private void CheckRowsExist<T>(params IEnumerable<int> keys) where T : IMessage
    {
        foreach (var key in keys)
            CheckTable<T>(Has<T>(key), $"The game needs a row {key} in this table.");
    }

    /// <summary>The entries of an "a;b|a;b" cell; none when it is malformed.</summary>
    private List<(int Id, int Value)> Pairs(IMessage row, string column)
    {
        // The column is the field's name in the message; an unknown name throws instead of being
        // reported.
        var text = (string)row.Descriptor.Fields[column].Accessor.GetValue(row);
        return Check(row, PairList.IsMatch(text), $"{column} must look like \"1;20|3;40\", not \"{text}\".")
            ? CompoundText.Pairs(text)
            : [];
    }

    private void CheckKeys()
    {
        // The row type is part of the group, so two tables may use the same key. Three rows with
        // key 7 in one table give two problems, both pointing to the first row.
        foreach (var same in sources.Tables.AllRows.GroupBy(row => (Table: row.GetType(), Key: KeyOf(row))))
        {
            foreach (var repeat in same.Skip(1))
                Check(repeat, false, $"The key {same.Key.Key} is already used on line {sources.Tables.PlaceOf(same.First()).Line}.");
        }
    }
}
