namespace Roadstead.Client.Startup;

/// <summary>Waiting bundles, lowest priority first and in order of arrival within one priority.</summary>
public sealed class BackgroundDownloadList<T> where T : BackgroundDownloadQueueItem
{
    private readonly List<(int Priority, T Item)> _backgroundDownloadList = [];

    public int Count => _backgroundDownloadList.Count;

    public void Add(T t, int priority) =>
        _backgroundDownloadList.Insert(_backgroundDownloadList.FindLastIndex(entry => entry.Priority <= priority) + 1, (priority, t));

    public T Pop()
    {
        var first = _backgroundDownloadList[0].Item;
        _backgroundDownloadList.RemoveAt(0);
        return first;
    }

    public bool Contains(string assetName) => IndexOf(assetName) >= 0;

    /// <summary>Makes that bundle the next to be popped; the others keep their order.</summary>
    public void SetItemToFirstPriority(string assetName)
    {
        if (IndexOf(assetName) is not (> 0 and var index))
            return;

        var item = _backgroundDownloadList[index].Item;
        _backgroundDownloadList.RemoveAt(index);
        _backgroundDownloadList.Insert(0, (_backgroundDownloadList[0].Priority, item));
    }

    public void Remove(T t) => _backgroundDownloadList.RemoveAll(entry => ReferenceEquals(entry.Item, t));

    public void Clear() => _backgroundDownloadList.Clear();

    private int IndexOf(string assetName) => _backgroundDownloadList.FindIndex(entry => entry.Item.LocalFileName == assetName);
}
