namespace Roadstead.Client.Ui;

public partial class TableView
{
    /// <summary>How far along the list each cell starts, and then where the last one's gap ends.</summary>
    private readonly List<float> _listPosition = [0];

    /// <summary>The template's size.</summary>
    protected Vector2 CellSize { get; private set; }

    /// <summary>From one cell to the next, rightwards and downwards.</summary>
    protected Vector2 Pitch => CellSize + Gaps;

    /// <summary>The vector component that runs along the list.</summary>
    protected int Along => IsVertical ? 1 : 0;

    protected Vector2 Gaps => new(cellWidthSpace, cellHeightSpace);

    /// <summary>The middle of the side at which the list starts.</summary>
    protected Vector2 HeadPoint => IsVertical ? new Vector2(0.5f, 1) : new Vector2(0, 0.5f);

    protected float Scrolled => Math.Abs(content.AnchoredPosition[Along]);

    /// <summary>True when a reference is missing; otherwise measures the template.</summary>
    protected virtual bool CheckArgeIsNull()
    {
        if (content is null || scrollRect is null || _itemPrefab is null)
            return true;

        CellSize = _itemPrefab.Rect.SizeDelta;
        return false;
    }

    protected virtual void SetDataCount(int count)
    {
        DataCount = count;
        content.AnchorMin = content.AnchorMax = content.Pivot = HeadPoint;
        _listPosition.RemoveRange(1, _listPosition.Count - 1);
        for (var index = 0; index < count; index++)
            _listPosition.Add(_listPosition[^1] + _dataSource.tableCellSizeForIndex(this, index)[Along] + Gaps[Along]);
    }

    protected virtual void SetUpdateContentSize() => SetContentLength(_listPosition[^1]);

    /// <summary>The cell at the scroll position, the earlier one on a boundary; -1 beyond the end.</summary>
    protected virtual int GetCurScrollPerLineIndex()
    {
        var found = _listPosition.BinarySearch(Scrolled);
        var index = Math.Max(0, (found < 0 ? ~found : found) - 1);
        return index < DataCount || DataCount == 0 ? index : -1;
    }

    protected virtual Vector3 GetLocalPositionByIndex(int index)
    {
        var column = index % maxPerLine;
        return IsVertical
            ? new Vector3(Pitch.X * column, -_listPosition[index], 0)
            : new Vector3(_listPosition[index], -Pitch.Y * column, 0);
    }

    protected void SetContentLength(float length) => content.SizeDelta = content.SizeDelta.WithElement(Along, length);
}
