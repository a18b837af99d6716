namespace Roadstead.Client.Config;

/// <summary>A table indexed by building type and then by a second column. Of rows that share both keys the first stays.</summary>
public abstract class PerBuildingGds<TRow>(Func<TRow, int> typeIdOf, Func<TRow, int> keyOf) : BaseGds
    where TRow : class
{
    private readonly OrderedDictionary<int, IReadOnlyDictionary<int, TRow>> _dic = [];

    public TRow? GetItemById(int typeId, int key) => _dic.GetValueOrDefault(typeId)?.GetValueOrDefault(key);

    /// <summary>The rows of every building type; both levels are in file order.</summary>
    public IReadOnlyDictionary<int, IReadOnlyDictionary<int, TRow>> GetAllItem() => _dic;

    public override void LoadData()
    {
        base.LoadData();
        foreach (var kind in ReadRows().GroupBy(typeIdOf))
        {
            var rows = new OrderedDictionary<int, TRow>();
            foreach (var row in kind)
                rows.TryAdd(keyOf(row), row);
            _dic[kind.Key] = rows;
        }
    }

    protected abstract IEnumerable<TRow> ReadRows();
}
