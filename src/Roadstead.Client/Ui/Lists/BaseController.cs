namespace Roadstead.Client.Ui;

/// <summary>
/// A list on the scroll view beside it that owns only enough cells to cover its rectangle: one that scrolls out at one end comes
/// back at the other with new data. Cells beyond the data stay in the chain, hidden. The content's pivot must be its top left.
/// </summary>
public partial class BaseController<T> : Component
{
    public BaseController.Direction ScrollDirection = BaseController.Direction.Vertical;

    /// <summary>The list starts at the bottom, or at the right.</summary>
    public bool scrollReverse;

    /// <summary>The cell template; it carries a <see cref="BaseCell{T}"/>.</summary>
    public SceneObject cellObject = null!;
    public float defaultCellSize = 200;
    public float spacing = 20;
    public Insets contentPadding;

    /// <summary>How far beyond both ends of the visible area cells stay alive.</summary>
    public float activePadding;

    private readonly LinkedList<BaseCell<T>> _cells = [];
    private List<T> _cellData = [];
    private float _lastHeadEdge;
    private bool _isSetUp;

    /// <summary>The caller's own list. Setting it rebuilds the cells and scrolls to the head.</summary>
    public List<T> CellData
    {
        get => _cellData;
        set
        {
            _cellData = value;
            ReloadData(true);
        }
    }

    private ScrollView Scroll => field ??= Owner.Require<ScrollView>();

    /// <summary>Resizes the content, then rebuilds the cells from the head or binds the live ones again where they are.</summary>
    public void ReloadData(bool isReset)
    {
        SetUp();
        UiLayout.Refresh(Owner);
        var cells = Enumerable.Range(0, _cellData.Count).Sum(GetCellSize) + spacing * Math.Max(0, _cellData.Count - 1);
        var insets = IsVertical ? contentPadding.Top + contentPadding.Bottom : contentPadding.Left + contentPadding.Right;
        var size = Scroll.Content.SizeDelta;
        size[Along] = Math.Max(cells + insets, this.Rect.Size[Along]);
        Scroll.Content.SizeDelta = size;

        if (isReset)
        {
            // The sizes are known now, so the content goes to the head and the cells fill in without another layout:
            // a window that holds a list in each of its rows would otherwise lay out its canvas three times a row.
            DestroyCells();
            Scroll.StopMovement();
            Scroll.Content.AnchoredPosition = HeadPosition;
            OnScrolled(default);
        }
        else
        {
            UpdateCells();
            FillCells();
        }
    }

    protected override void OnWake() => SetUp();

    /// <summary>Binds a cell to an index, which may lie outside the data.</summary>
    protected virtual void UpdateCell(BaseCell<T> cell, int index)
    {
        cell.dataIndex = index;
        var hasData = index >= 0 && index < _cellData.Count;
        if (hasData)
        {
            SetExtent(cell, GetCellSize(index));
            cell.UpdateContent(_cellData[index]);
        }

        cell.Owner.SetActive(hasData);
    }

    /// <summary>A cell's extent along the list. Also asked for indexes outside the data.</summary>
    protected virtual float GetCellSize(int index) => defaultCellSize;

    /// <summary>Runs on waking, or earlier when data arrives while the list is still inactive.</summary>
    private void SetUp()
    {
        if (_isSetUp)
            return;

        _isSetUp = true;
        var content = Scroll.Content;
        (content.AnchorMin, content.AnchorMax) = ContentAnchors;
        content.AnchoredPosition = content.SizeDelta = Vector2.Zero;
        Scroll.Scrolled.Add(OnScrolled);
    }

    private void OnScrolled(Vector2 position)
    {
        ReuseCells();
        FillCells();
    }

    private void DestroyCells()
    {
        foreach (var cell in _cells)
            cell.Owner.Destroy();

        _cells.Clear();
    }

    /// <summary>
    /// Recycles towards whichever end the view has moved. Each move must gain ground, or cells of no extent would
    /// circle for ever.
    /// </summary>
    private void ReuseCells()
    {
        if (_cells.Count == 0)
            return;

        var movedOn = ActiveHeadEdge - _lastHeadEdge;
        _lastHeadEdge = ActiveHeadEdge;
        var gained = true;
        while (gained && movedOn > 0 && ActiveHeadEdge >= CellsHeadEdge + GetCellSize(First.dataIndex))
            gained = MoveCellFirstToLast();

        while (gained && movedOn < 0 && ActiveTailEdge <= CellsTailEdge - GetCellSize(Last.dataIndex))
            gained = MoveCellLastToFirst();

        // A list that was resized or reloaded may have a gap at its head that no spare cell fills.
        while (gained && First.dataIndex > 0 && ActiveHeadEdge < CellsHeadEdge - spacing)
            gained = Prepend(CreateCell());
    }

    private void FillCells()
    {
        if (_cells.Count == 0)
        {
            var cell = CreateCell();
            UpdateCell(cell, 0);
            PlaceHeadAt(cell, HeadInset);
            _cells.AddLast(cell);
            _lastHeadEdge = ActiveHeadEdge;
        }

        while (ActiveTailEdge >= CellsTailEdge + spacing)
        {
            if (!Append(CreateCell()))
            {
                EngineLog.Error($"The cells of {Owner} cannot fill it: their extent plus the spacing is not positive.");
                Scroll.Scrolled.Remove(OnScrolled);
                return;
            }
        }
    }

    private BaseCell<T> CreateCell()
    {
        var cell = cellObject.CloneDetached().Require<BaseCell<T>>();
        cell.SetAnchors(Scroll.Content.AnchorMin, Scroll.Content.AnchorMax);
        Scroll.Content.Owner.Add(cell.Owner);
        return cell;
    }

    private bool MoveCellFirstToLast()
    {
        var gained = Append(First);
        _cells.RemoveFirst();
        return gained;
    }

    private bool MoveCellLastToFirst()
    {
        var gained = Prepend(Last);
        _cells.RemoveLast();
        return gained;
    }

    /// <returns>Whether the chain has grown longer.</returns>
    private bool Append(BaseCell<T> cell)
    {
        var (index, edge) = (Last.dataIndex, CellsTailEdge);
        UpdateCell(cell, index + 1);
        PlaceHeadAt(cell, edge + spacing);
        _cells.AddLast(cell);
        return TailOf(cell) > edge;
    }

    /// <returns>Whether the chain has grown longer.</returns>
    private bool Prepend(BaseCell<T> cell)
    {
        var (index, edge) = (First.dataIndex, CellsHeadEdge);
        UpdateCell(cell, index - 1);
        PlaceHeadAt(cell, edge - spacing - ExtentOf(cell));
        _cells.AddFirst(cell);
        return HeadOf(cell) < edge;
    }

    private void UpdateCells()
    {
        for (var node = _cells.First; node is not null; node = node.Next)
        {
            var (cell, previous) = (node.Value, node.Previous?.Value);
            var head = previous is null ? HeadOf(cell) : TailOf(previous) + spacing;
            UpdateCell(cell, previous?.dataIndex + 1 ?? cell.dataIndex);
            PlaceHeadAt(cell, head);
        }
    }
}

/// <summary>What all <see cref="BaseController{T}"/> lists share, whatever their data.</summary>
public static class BaseController
{
    /// <summary>The axis that the list scrolls along.</summary>
    public enum Direction
    {
        Vertical = 0,
        Horizontal = 1,
    }
}
