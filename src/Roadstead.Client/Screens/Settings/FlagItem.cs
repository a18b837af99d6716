/*
 * Shows one flag and keeps a single mark among the enabled cells through a shared static event. A
 * click raises OnFlagItemClick with the cell's own name, and each enabled cell, the clicked one
 * included, compares that name with its own.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A cell of a list of flags. A click marks it and unmarks every other one that is shown.</summary>
public class FlagItem : TableViewItem
{
    private const string SpriteFolder = "Ui/Flag/Sprites/";

    public Button Btn = null!;
    public Picture Icon = null!;
    public Picture Selected = null!;

    private string _data = "";

    public static event Action<string>? OnFlagItemClick;

    public void SetData(string data, bool isSelected)
    {
        _data = data;
        Selected.Owner.SetActive(isSelected);
        Icon.Sprite = Assets.Load<Sprite>(SpriteFolder + data);
    }

    protected override void OnEnable()
    {
        // The lambda reads _data at the click, so a cell given new data reports the new flag.
        Btn.Clicked.Add(() => OnFlagItemClick?.Invoke(_data));
        OnFlagItemClick += MarkIfChosen;
    }

    protected override void OnDisable()
    {
        // The lambda was not kept, so it cannot be removed singly; the whole list is cleared
        // instead.
        Btn.Clicked.Clear();
        OnFlagItemClick -= MarkIfChosen;
    }

    private void MarkIfChosen(string chosen) => Selected.Owner.SetActive(chosen == _data);
}
