namespace Roadstead.Client.DevTools;

/// <summary>A page of the debug menu, shown in place of the main page's content.</summary>
public class DebugMenuItemBase : Component
{
    /// <summary>The caption of the button that opens the page.</summary>
    public string ItemButtonName = "";

    public Button CloseButton = null!;

    /// <summary>Given when the page is opened.</summary>
    public SceneObject? MainMenu;

    public string GetItemButtonName() => ItemButtonName;

    public void SetMainMenu(SceneObject mainMenu) => MainMenu = mainMenu;

    public void OnCloseButton()
    {
        MainMenu?.SetActive(true);
        Owner.SetActive(false);
    }

    protected override void OnEnable() => CloseButton.Clicked.Add(OnCloseButton);

    protected override void OnDisable() => CloseButton.Clicked.Remove(OnCloseButton);
}
