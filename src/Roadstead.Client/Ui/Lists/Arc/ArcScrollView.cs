namespace Roadstead.Client.Ui;

/// <summary>Makes the scroll view beside it a selector: it glides to the nearest entry after a drag, and turns pages on request.</summary>
public class ArcScrollView : Component, IDragTarget
{
    /// <summary>The share of the remaining way covered per second.</summary>
    public float Smooting = 5;

    /// <summary>Entries on a page.</summary>
    public int PageCount = 5;

    /// <summary>The normalised position of each page.</summary>
    public List<float> ListPageValue = [0];
    public bool verticalScroll = true;
    public bool Enable = true;

    private int _listLength = 10;
    private int _maxSelectIndex = 1;

    /// <summary>The normalised distance between two entries; 0 until the length is set.</summary>
    private float _perLen;

    public delegate void ScrollSelectHandler(ArcClickArgs e, object sender);

    public event ScrollSelectHandler? OnSelectHandle;

    public ScrollView Srect => field ??= Owner.Require<ScrollView>();

    /// <summary>The number of pages.</summary>
    public float PageIndex { get; set; }

    /// <summary>The current page.</summary>
    public float Nowindex { get; set; }

    public bool IsDrag { get; set; }

    /// <summary>The normalised position that the view glides to.</summary>
    public float TargetPos { get; set; }

    private float Position
    {
        get => Srect.NormalizedPosition[Along];
        set => Srect.NormalizedPosition = Srect.NormalizedPosition.WithElement(Along, value);
    }

    private int Along => verticalScroll ? 1 : 0;

    public void SetListLength(int len)
    {
        _listLength = len;
        ListPageValueInit();
    }

    /// <summary>Rebuilds the pages and jumps to the entry in the middle of the first.</summary>
    public void ListPageValueInit()
    {
        ResetLen(_listLength);
        Position = TargetPos = PageCount / 2 * _perLen;
    }

    public void ResetLen(int len)
    {
        _listLength = len;
        var pages = len / PageCount + 1;
        PageIndex = pages;
        ListPageValue = len > 0 ? [.. Enumerable.Range(1, pages).Select(page => page / PageIndex)] : [];
        _perLen = 1f / Math.Max(len - PageCount % 2, 1);
        _maxSelectIndex = len - 1;
    }

    /// <summary>Selects an entry and jumps to it.</summary>
    public void SetSelectIndex(int index)
    {
        Select(index);
        Position = TargetPos;
    }

    public void BtnLeftGo() => TurnTo(Nowindex - 1);

    public void BtnRightGo() => TurnTo(Nowindex + 1);

    public void OnBeginDrag(PointerEvent pointer) => IsDrag = true;

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDrag = false;
        if (ListPageValue.Count == 0 || _perLen == 0)
            return;

        var position = Position;
        Nowindex = ListPageValue.Index().MinBy(page => Math.Abs(page.Item - position)).Index;

        // Half way between two entries, the lower one wins.
        Select((int)MathF.Ceiling(Math.Clamp(position, 0, 1) / _perLen - 0.5f));
    }

    protected override void OnDisable() => IsDrag = false;

    protected override void OnUpdate()
    {
        Srect.Enabled = Enable;
        if (Enable && !IsDrag)
            Position = float.Lerp(Position, TargetPos, Math.Clamp(Clock.Delta * Smooting, 0, 1));
    }

    private void Select(int index)
    {
        var selected = Math.Max(0, Math.Min(index, _maxSelectIndex));
        TargetPos = selected * _perLen;
        OnSelectHandle?.Invoke(new ArcClickArgs { SelectIndex = selected }, this);
    }

    private void TurnTo(float page)
    {
        Nowindex = Math.Clamp(page, 0, PageIndex);
        if (Nowindex < ListPageValue.Count)
            TargetPos = ListPageValue[(int)MathF.Round(Nowindex)];
    }
}
