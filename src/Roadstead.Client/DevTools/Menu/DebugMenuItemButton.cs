/*
 * Carries a page and the main page's content from SetData to the click that swaps them. SetData
 * may be called again to point the button elsewhere.
 */
namespace Roadstead.Client.DevTools;

/// <summary>Opens one page of the debug menu.</summary>
public sealed class DebugMenuItemButton : Component
{
    public Button ItemButton = null!;
    public Label ItemText = null!;
    public DebugMenuItemBase? DebugMenuItemBase;
    public SceneObject? MainMenu;

    public void SetData(string itemName, DebugMenuItemBase? debugMenuItemBase, SceneObject? mainMenu) =>
        (Owner.Name, ItemText.Text, DebugMenuItemBase, MainMenu) = (itemName, itemName, debugMenuItemBase, mainMenu);

    protected override void OnEnable() => ItemButton.Clicked.Add(OpenPage);

    protected override void OnDisable() => ItemButton.Clicked.Clear();

    private void OpenPage()
    {
        // Leaves before anything changes, so the main content is not hidden when there is no page
        // to replace it.
        if (!DebugMenuItemBase.IsAlive() || !MainMenu.IsAlive())
            return;

        // The page needs this reference for OnCloseButton to bring the main content back.
        DebugMenuItemBase.SetMainMenu(MainMenu);
        DebugMenuItemBase.Owner.SetActive(true);
        MainMenu.SetActive(false);
    }
}
