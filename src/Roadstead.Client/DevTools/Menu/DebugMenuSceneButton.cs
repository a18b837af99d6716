namespace Roadstead.Client.DevTools;

/// <summary>One scene on the scene page. It forgets its action whenever it is hidden.</summary>
public sealed class DebugMenuSceneButton : Component
{
    public Button ItemButton = null!;
    public Label ItemText = null!;

    public void SetData(string itemName, Action onClickEvent)
    {
        Owner.Name = ItemText.Text = itemName;
        ItemButton.Clicked.Add(onClickEvent);
    }

    protected override void OnDisable() => ItemButton.Clicked.Clear();
}
