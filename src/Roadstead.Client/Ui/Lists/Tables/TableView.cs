using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A list of cells of individual sizes that keeps a fixed number of lines alive, from the line at the scroll position.</summary>
public partial class TableView : Component
{
    /// <summary>Seconds after a build at which the content takes its new size.</summary>
    private const float ResizeDelay = 0.2f;

    public Arrangement arrangement = Arrangement.Vertical;
    public int maxPerLine = 1;
    public float cellWidthSpace;
    public float cellHeightSpace;

    /// <summary>Insets; only a vertical <see cref="MultiTableView"/> uses them, and only the left and the top.</summary>
    public float Left, Top, Right, Bottom;

    /// <summary>The number of lines kept alive.</summary>
    public int viewCount = 10;
    public ScrollView? scrollRect;
    public UiRect content = null!;

    /// <summary>Runs after an item has been positioned.</summary>
    public Action<SceneObject, int>? SetItemCall;
    public bool InitTableFlag;

    private readonly List<TableViewItem> _listItem = [];
    private readonly Queue<TableViewItem> _unUseItem = new();
    private SceneObject? _itemPrefab;
    private TableViewDataSource _dataSource = null!;
    private int _curScrollPerLineIndex = -1;

    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    protected int DataCount { get; set; }

    protected bool IsVertical => arrangement == Arrangement.Vertical;

    /// <summary>Builds the table from its head, in place of whatever it showed.</summary>
    public void InitTable(TableViewDataSource dSource, SceneObject? CellPrefab, int count)
    {
        RecycleWhere(_ => true);
        if (CellPrefab != _itemPrefab)
            _unUseItem.Clear();

        (InitTableFlag, _itemPrefab, _dataSource) = (true, CellPrefab, dSource);
        if (!CheckArgeIsNull())
        {
            scrollRect!.Scrolled.Clear();
            scrollRect.Scrolled.Add(OnValueChanged);
            Build(count);
        }
    }

    /// <summary>Builds the table the first time; later only the count is taken.</summary>
    public void UpdateTable(TableViewDataSource dSource, SceneObject? CellPrefab, int count)
    {
        if (InitTableFlag)
            ReLoad(count);
        else
            InitTable(dSource, CellPrefab, count);
    }

    /// <summary>Rebuilds from the head for a new count.</summary>
    public void ReLoad(int count)
    {
        if (!InitTableFlag || CheckArgeIsNull())
            return;

        RecycleWhere(_ => true);
        foreach (var child in content.Owner)
            child.SetActive(false);

        Build(count);
    }

    /// <summary>For data sources: a recycled item, else a new one; null when there is none and the index is beyond the data.</summary>
    public TableViewItem? FreeCell(int index)
    {
        var item = _unUseItem.TryDequeue(out var recycled) ? recycled : index < DataCount ? AddCell() : null;
        item?.Owner.SetActive(true);
        return item;
    }

    /// <summary>Makes room for one more data item. The live items follow only while the last data item is among them.</summary>
    public void AddItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex > DataCount)
            return;

        var showsTheEnd = DataCount == 0 || _listItem.Exists(item => item.Index >= DataCount - 1);
        SetDataCount(DataCount + 1);
        SetUpdateContentSize();
        if (showsTheEnd)
            Shift(from: dataIndex, by: 1);
    }

    public void DelItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= DataCount)
            return;

        SetDataCount(DataCount - 1);
        SetUpdateContentSize();
        RecycleWhere(index => index == dataIndex);
        Shift(from: dataIndex, by: -1);
    }

    /// <summary>The object's place among the live items, or -1.</summary>
    public int IndexOf(SceneObject itemObj) => _listItem.FindIndex(item => item.Owner == itemObj);

    /// <summary>Follows the normalised scroll position, except at and beyond its two ends.</summary>
    public void OnValueChanged(Vector2 vt2)
    {
        if ((IsVertical ? vt2.Y : vt2.X) is > 0 and < 1 && GetCurScrollPerLineIndex() is var line && line != _curScrollPerLineIndex)
            SetUpdateRectItem(line);
    }

    private void Build(int count)
    {
        SetDataCount(Math.Max(0, count));
        content.AnchoredPosition = content.AnchoredPosition.WithElement(Along, 0);
        SetUpdateRectItem(0);
        if (Owner.IsActive)
            StartRoutine(StartContinue());
        else
            SetUpdateContentSize();
    }

    private IEnumerator StartContinue()
    {
        yield return Wait.Seconds(ResizeDelay);
        SetUpdateContentSize();
    }

    private void Shift(int from, int by)
    {
        foreach (var item in _listItem.Where(item => item.Index >= from))
        {
            item.Index += by;
            SetPostion(item);
        }

        SetUpdateRectItem(GetCurScrollPerLineIndex());
    }

    private void SetUpdateRectItem(int line)
    {
        if (line < 0)
            return;

        _curScrollPerLineIndex = line;
        var (first, end) = (line * maxPerLine, (line + viewCount) * maxPerLine);
        RecycleWhere(index => index < first || index >= end);
        for (var index = first; index < Math.Min(end, DataCount); index++)
        {
            if (!IsExistDataByDataIndex(index))
                CreateItem(index);
        }
    }

    private bool IsExistDataByDataIndex(int dataIndex) => _listItem.Exists(item => item.Index == dataIndex);

    private void CreateItem(int dataIndex)
    {
        if (_dataSource.tableCellAtIndex(this, dataIndex) is { } item)
        {
            item.Index = dataIndex;
            SetPostion(item);
            _listItem.Add(item);
        }
    }

    private TableViewItem AddCell() => Utility.AddChildGameObjectAsLastSibling(_itemPrefab!, content.Owner).Require<TableViewItem>();

    private void SetPostion(TableViewItem item)
    {
        item.Rect.AnchorMin = item.Rect.AnchorMax = item.Rect.Pivot = HeadPoint;
        item.Owner.LocalPosition = GetLocalPositionByIndex(item.Index);
        if (SetItemCall is not null)
        {
            item.Owner.Name = $"{item.Index:00}";
            SetItemCall(item.Owner, item.Index);
        }
    }

    private void RecycleWhere(Predicate<int> leaves)
    {
        for (var i = _listItem.Count - 1; i >= 0; i--)
        {
            var item = _listItem[i];
            if (leaves(item.Index))
            {
                _listItem.RemoveAt(i);
                item.Reset();
                item.Owner.SetActive(false);
                _unUseItem.Enqueue(item);
            }
        }
    }
}
