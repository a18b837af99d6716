using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>
/// A list of items of individual templates and sizes that takes only those in view from the pool beside it. An object learns what it
/// shows from the messages "SetSpecialData" (an int) and "SetIndexAndDataIndex" (two ints). The content's origin is the view's top left.
/// </summary>
public class ScrollCore : Component
{
    /// <summary>Where the content stands on waking.</summary>
    private const float StartPosition = -10;

    public ScrollView Scrollrect = null!;
    public bool IsHor;

    private List<ScrollBase> _dataList = [];
    private Dictionary<int, SceneObject> _showRectDic = [];
    private bool _hasData;

    /// <summary>How far the list was scrolled when the window was last checked.</summary>
    private float? _checkedAt;

    private Pool Pool => field ??= Owner.Require<Pool>();

    private float Scrolled => IsHor ? -Scrollrect.Content.Owner.LocalPosition.X : Scrollrect.Content.Owner.LocalPosition.Y;

    /// <summary>Replaces the items. The list is held itself: insertions and removals change it.</summary>
    public void SetData(List<ScrollBase> list)
    {
        var hadData = _hasData;
        Clear();
        (_hasData, _dataList) = (true, list);
        OnItemsChanged();
        if (hadData)
            Reflesh();
    }

    /// <summary>Forgets the items, leaving the owner's list as it is, and gives all objects back.</summary>
    public void Clear()
    {
        foreach (var shown in _showRectDic.Values.Where(shown => shown.IsAlive()))
            Pool.Despawn(shown);

        (_hasData, _dataList, _showRectDic, _checkedAt) = (false, [], [], null);
    }

    public void OnDestory() => Clear();

    /// <summary>Shows the items that touch the window now, and gives the others back.</summary>
    public void Reflesh()
    {
        _checkedAt = Scrolled;
        var head = (int)Scrolled;
        var tail = (int)(head + (IsHor ? Scrollrect.Rect.Size.X : Scrollrect.Rect.Size.Y));
        List<int> visible = [];
        for (int index = 0, start = 0; index < _dataList.Count && start <= tail; start += ExtentOf(_dataList[index++]))
        {
            if (start + ExtentOf(_dataList[index]) >= head)
                visible.Add(index);
        }

        _showRectDic.Keys.Except(visible).ToList().ForEach(Hide);
        foreach (var index in visible.Where(index => !_showRectDic.ContainsKey(index)))
        {
            Spawn(index);
            Bind(index, RunningNumber(index), withSpecialData: _dataList[index].SpecialData != 0);
        }
    }

    /// <summary>Inserts an item at its <see cref="ScrollBase.Index"/> and shows it, in the window or not.</summary>
    public void InsertData(ScrollBase rd)
    {
        var index = rd.Index;
        _dataList.Insert(index, rd);
        OnItemsChanged();
        ShiftShown(from: index, by: 1, withSpecialData: rd.SpecialData != 0);
        Spawn(index).Rect.Pivot = new Vector2(0, 1);
        Bind(index, rd.DataIndex, withSpecialData: rd.SpecialData != 0);
    }

    public void RemoveFromIndex(int index)
    {
        if (index < 0 || index >= _dataList.Count)
        {
            EngineLog.Message($"Wrong index: {Owner} has no item at {index}.");
            return;
        }

        var removed = _dataList[index];
        _dataList.RemoveAt(index);
        OnItemsChanged();
        Hide(index);
        ShiftShown(from: index, by: -1, withSpecialData: removed.SpecialData != 0);
        Reflesh();
    }

    public SceneObject? GetObjByIndex(int index) => _showRectDic.GetValueOrDefault(index);

    protected override void OnWake() =>
        Scrollrect.Content.Owner.LocalPosition = IsHor ? new Vector3(StartPosition, 0, 0) : new Vector3(0, StartPosition, 0);

    protected override void OnPhysicsStep()
    {
        if (_hasData && (_checkedAt is not { } last || Math.Abs(Scrolled - last) >= 1))
            Reflesh();
    }

    private int ExtentOf(ScrollBase item) => IsHor ? item.Width : item.Height;

    /// <summary>How many items of the same template come before this one.</summary>
    private int RunningNumber(int index) => _dataList.Take(index).Count(item => item.Trans.Name == _dataList[index].Trans.Name);

    private void OnItemsChanged()
    {
        for (var index = 0; index < _dataList.Count; index++)
            _dataList[index].Index = index;

        var length = _dataList.Sum(ExtentOf);
        Scrollrect.Content.SizeDelta = IsHor ? new Vector2(length, 0) : new Vector2(0, length);
    }

    private SceneObject Spawn(int index)
    {
        var template = _dataList[index].Trans;
        var shown = Pool.Spawn(template);
        shown.Name = template.Name;
        shown.SetParent(Scrollrect.Content.Owner);
        shown.LocalScale = Vector3.One;
        return _showRectDic[index] = shown;
    }

    private void Hide(int index)
    {
        if (_showRectDic.Remove(index, out var shown))
            Pool.Despawn(shown);
    }

    private void ShiftShown(int from, int by, bool withSpecialData)
    {
        _showRectDic = _showRectDic.ToDictionary(entry => entry.Key >= from ? entry.Key + by : entry.Key, entry => entry.Value);
        foreach (var index in _showRectDic.Keys.Where(index => index >= from))
            Bind(index, RunningNumber(index), withSpecialData);
    }

    private void Bind(int index, int dataIndex, bool withSpecialData)
    {
        var shown = _showRectDic[index];
        var start = _dataList.Take(index).Sum(ExtentOf);
        shown.LocalPosition = IsHor ? new Vector3(start, 0, 0) : new Vector3(0, -start, 0);
        if (withSpecialData)
            shown.Send("SetSpecialData", _dataList[index].SpecialData, requireReceiver: false);

        shown.Send("SetIndexAndDataIndex", new[] { index, dataIndex }, requireReceiver: false);
    }
}
