namespace Roadstead.Engine.Ui;

/// <summary>Shows one of several options, and a list to choose from when clicked.</summary>
public class DropDown : Control, IClickTarget
{
    /// <summary>How far the catcher reaches in every direction: beyond any screen.</summary>
    private const float CatcherSize = 100_000;

    public Label Caption = null!;

    /// <summary>Inactive until opened. Give it a canvas of its own to lift it above what follows.</summary>
    public SceneObject Menu = null!;

    /// <summary>An inactive button with a label, inside the menu; it is copied once for each option.</summary>
    public Button ItemTemplate = null!;

    private readonly List<SceneObject> _menuParts = [];
    private string[] _options = [];
    private int _index;

    public Signal<int> Changed { get; } = new();

    public IReadOnlyList<string> Options => _options;

    /// <summary>The chosen option, or -1 for none.</summary>
    public int Index
    {
        get => _index;
        set => Choose(value, report: true);
    }

    /// <summary>Replaces the options, keeping the index where it still fits. Raises nothing.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        _options = [.. options];
        SetSilently(_index);
    }

    public void SetSilently(int index) => Choose(index, report: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Menu.IsActiveSelf)
            Close();
        else if (Interactable && _options.Length > 0)
            Open();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Open()
    {
        // A click anywhere else lands on the catcher and bubbles up to this control, which closes the menu.
        var catcher = new SceneObject("Catcher")
        {
            new UiRect { SizeDelta = new Vector2(CatcherSize) },
            new LayoutItem { Ignore = true },
            new Picture { BlocksPointer = true },
        };
        Menu.Add(catcher).MoveFirst();
        _menuParts.Add(catcher);

        foreach (var (index, option) in _options.Index())
        {
            var item = ItemTemplate.Owner.Clone(ItemTemplate.Owner.Parent);
            item.Name = $"Option{index}";
            item.SetActive(true);
            item.GetInChildren<Label>(includeInactive: true)!.Text = option;
            item.Get<Button>()!.Clicked.Add(() =>
            {
                Close();
                Index = index;
            });
            _menuParts.Add(item);
        }
        Menu.SetActive(true);
    }

    private void Close()
    {
        Menu.SetActive(false);
        _menuParts.ForEach(part => part.Destroy());
        _menuParts.Clear();
    }

    private void Choose(int index, bool report)
    {
        index = Math.Clamp(index, -1, Math.Max(0, _options.Length - 1));
        var changed = index != _index;
        _index = index;
        Caption.Text = _options.ElementAtOrDefault(index) ?? "";
        if (changed && report)
            Changed.Invoke(index);
    }
}
