namespace Roadstead.Client.Config;

/// <summary>A table indexed by one column. Of rows that share a key the first stays and the others are reported.</summary>
public abstract class KeyedGds<TKey, TRow>(string keyName, Func<TRow, TKey> keyOf) : BaseGds
    where TKey : notnull
    where TRow : class
{
    private readonly OrderedDictionary<TKey, TRow> _dic = [];

    public TRow? GetItemById(TKey key) => _dic.GetValueOrDefault(key);

    /// <summary>Every row by its key, in file order.</summary>
    public IReadOnlyDictionary<TKey, TRow> GetAllItem() => _dic;

    public override void LoadData()
    {
        base.LoadData();
        Index(ReadRows());
    }

    protected abstract IEnumerable<TRow> ReadRows();

    protected virtual void ReportDuplicate(string report) => Console.WriteLine(report);

    protected void Index(IEnumerable<TRow> rows)
    {
        foreach (var row in rows)
        {
            if (!_dic.TryAdd(keyOf(row), row))
                ReportDuplicate(FormattableString.Invariant($"{typeof(TRow).Name} 数据中有{keyName}重复数据!! {keyName}:{keyOf(row)}"));
        }
    }
}
