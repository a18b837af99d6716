using System.Collections;

namespace Roadstead.Client.Foundation;

// Enumerations, class hierarchies and collections.
public partial class Utility
{
    private static readonly Dictionary<Type, IDictionary> StringTypeDictionarys = [];
    private static readonly Dictionary<Type, IDictionary> TypeStringDictionarys = [];

    private static int CurGuid { get; set; } = 1;

    /// <summary>The members of an enumeration by their names in lower case.</summary>
    public static Dictionary<string, T> GetStringEnumDictionary<T>() where T : struct, Enum => Enum.GetValues<T>().ToDictionary(JsonKeyOf);

    /// <summary>The lower-case name of each member of an enumeration.</summary>
    public static Dictionary<T, string> GetEnumStringDictionary<T>() where T : struct, Enum =>
        Enum.GetValues<T>().ToDictionary(member => member, JsonKeyOf);

    /// <summary>The member with that lower-case name, else the default value.</summary>
    public static T GetTypeFromJsonKey<T>(string jsonKey) where T : struct, Enum =>
        NameTable(StringTypeDictionarys, typeof(T), GetStringEnumDictionary<T>).GetValueOrDefault(jsonKey);

    public static string? GetJsonKeyFromType<T>(T type) where T : struct, Enum =>
        NameTable(TypeStringDictionarys, typeof(T), GetEnumStringDictionary<T>).GetValueOrDefault(type);

    public static void ProcessEnums<T>(Action<T>? actionToEnumItem) where T : struct, Enum =>
        ActionOnObjects(actionToEnumItem, Enum.GetValues<T>());

    public static T RandomEnum<T>() where T : struct, Enum
    {
        var members = Enum.GetValues<T>();
        return members[Random.Shared.Next(members.Length)];
    }

    public static bool IsSubClassOf(Type type, Type baseType) => type.IsSubclassOf(baseType);

    /// <summary>The client's own classes that descend from <typeparamref name="T"/>.</summary>
    public static IEnumerable<Type> GetAllSubClassTypes<T>() =>
        typeof(Utility).Assembly.GetTypes().Where(type => IsSubClassOf(type, typeof(T)));

    /// <summary>The winner, where <paramref name="compareFunc"/> says whether its second argument beats its first.</summary>
    public static T GetBest<T>(T[] datas, Func<T, T, bool> compareFunc) =>
        datas.Aggregate((best, challenger) => compareFunc(best, challenger) ? challenger : best);

    public static T1? GetKeyFromValue<T1, T2>(IReadOnlyDictionary<T1, T2> dictionary, T2 v) =>
        dictionary.FirstOrDefault(entry => EqualityComparer<T2>.Default.Equals(entry.Value, v)).Key;

    public static bool IsOneOf<T>(T value, params T[] values) => Array.IndexOf(values, value) >= 0;

    /// <summary>Clears the field if it holds that very object.</summary>
    public static bool TryResetField<T>(ref T? field, T? value) where T : class
    {
        if (!ReferenceEquals(field, value))
            return false;

        field = null;
        return true;
    }

    public static void ActionOnObjects<T>(Action<T>? action, IEnumerable<T> objects)
    {
        foreach (var item in objects)
            SafePostEvent(action, item);
    }

    /// <summary>The names by the hash that animation parameters are known by, which is the same in every run.</summary>
    public static Dictionary<int, string> CreateHashIntStringDictionary(params string[] names)
    {
        var table = new Dictionary<int, string>();
        foreach (var name in names)
            table[AnimationGraph.HashOf(name)] = name;
        return table;
    }

    /// <summary>The next id of this process, counting from 1.</summary>
    public static int GetGlobalUniqeId() => CurGuid++;

    private static string JsonKeyOf<T>(T member) where T : struct, Enum => member.ToString().ToLowerInvariant();

    private static TTable NameTable<TTable>(Dictionary<Type, IDictionary> cache, Type type, Func<TTable> build) where TTable : IDictionary
    {
        if (!cache.TryGetValue(type, out var table))
            cache[type] = table = build();
        return (TTable)table;
    }
}
