using System.Collections.Immutable;

namespace Roadstead.Client.Foundation;

/// <summary>Records read from a tab-separated spreadsheet export, keyed by chosen columns joined with "^".</summary>
public class DataTable
{
    public const char ColumnSplitChar = '\t';
    public const char KeyConnectChar = '^';

    public static readonly ImmutableArray<string> LineSplitChar = ["\r\n", "\r", "\n"];

    private const int HeaderLines = 3;

    private Dictionary<string, IDataItem> DataItemDictionary { get; } = [];

    public static string JoinString(object separator, params string[] parts) => string.Join(separator.ToString(), parts);

    /// <summary>Adds a record for each line after the header, replacing any record with the same key.</summary>
    public void UpdateItemsFromString<T>(string text, params int[] keyIndies) where T : IDataItem, new()
    {
        foreach (var line in text.Split([.. LineSplitChar], StringSplitOptions.RemoveEmptyEntries).Skip(HeaderLines))
        {
            var columns = line.Split(ColumnSplitChar);
            var key = Key(Array.ConvertAll(keyIndies, index => columns[index]));
            IDataItem item = new T();
            item.LoadFromText(columns);
            DataItemDictionary[key] = item;
        }
    }

    public T? GetItem<T>(params string[] keys) where T : class, IDataItem => (T?)DataItemDictionary.GetValueOrDefault(Key(keys));

    public bool Contains(params string[] keys) => DataItemDictionary.ContainsKey(Key(keys));

    public IReadOnlyCollection<IDataItem> GetItems() => DataItemDictionary.Values;

    public List<T> GetItems<T>() where T : IDataItem => [.. DataItemDictionary.Values.Cast<T>()];

    public IReadOnlyCollection<string> GetKeys() => DataItemDictionary.Keys;

    public Dictionary<string, IDataItem> GetItemDictionary() => DataItemDictionary;

    public int GetCount() => DataItemDictionary.Count;

    /// <summary>The prefix is compared as text, not part by part: "1" also removes "10^a".</summary>
    public void DeleteItemsWithKeyPrefix(params string[] keys)
    {
        var prefix = Key(keys);
        foreach (var key in DataItemDictionary.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToList())
            DataItemDictionary.Remove(key);
    }

    private static string Key(string[] parts) => JoinString(KeyConnectChar, parts);
}
