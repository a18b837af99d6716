namespace Roadstead.Client.Ui;

/// <summary>A row of buttons that act as tabs; the selected one is the one that is not interactable.</summary>
public class TabButtonsGroup : Component
{
    private const int NoTab = -1;

    public Action? SelectedTabChangeAction;
    public List<ButtonTextPair> TabButtonTextPairList = [];
    public int DefaultSelectedIndex;

    private int _selectedTabIndex = NoTab;

    public int SelectedTabIndex
    {
        get => _selectedTabIndex;
        set
        {
            if (value != _selectedTabIndex)
                Select(value);
        }
    }

    /// <summary>Inserts a tab before the last one.</summary>
    public void AddTabButton(ButtonTextPair pair, string? text) =>
        InsertTabButton(pair, Math.Max(0, TabButtonTextPairList.Count - 1), text);

    /// <summary>Inserts a tab; the selection stays with the tab that has it. A null text keeps the label's own.</summary>
    public void InsertTabButton(ButtonTextPair pair, int index, string? text)
    {
        TabButtonTextPairList.Insert(index, pair);
        if (index <= _selectedTabIndex && TabButtonTextPairList.Count > 1)
            _selectedTabIndex++;

        Register(pair);
        ShowSelection();
        if (text is not null)
            SetTabText(text, index);
    }

    /// <summary>Removes a tab; if it was selected, the first one is selected instead.</summary>
    public void RemoveTabButtonByIndex(int index)
    {
        TabButtonTextPairList[index].Button.Clicked.Clear();
        TabButtonTextPairList.RemoveAt(index);
        if (index == _selectedTabIndex)
            Select(0);
        else if (index < _selectedTabIndex)
            _selectedTabIndex--;
    }

    public void SetTabText(string text, int index) => TabButtonTextPairList[index].Text.Text = text;

    public void SetTabTexts(IReadOnlyList<string> texts)
    {
        for (var i = 0; i < texts.Count; i++)
            SetTabText(texts[i], i);
    }

    protected override void OnWake()
    {
        TabButtonTextPairList.ForEach(Register);
        SelectedTabIndex = DefaultSelectedIndex;
    }

    private void Register(ButtonTextPair pair) => pair.Button.Clicked.Add(() => SelectedTabIndex = TabButtonTextPairList.IndexOf(pair));

    private void Select(int index)
    {
        _selectedTabIndex = index;
        ShowSelection();
        SelectedTabChangeAction?.Invoke();
    }

    private void ShowSelection()
    {
        for (var i = 0; i < TabButtonTextPairList.Count; i++)
            TabButtonTextPairList[i].Button.Interactable = i != _selectedTabIndex;
    }

    public class ButtonTextPair
    {
        public Button Button = null!;
        public Label Text = null!;
    }
}
