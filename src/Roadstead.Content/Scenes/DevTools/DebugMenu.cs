/*
 * Assembles the debug menu: a controller, a window holding the main page and the pages from
 * DebugMenu.Pages.cs, and a canvas with the trigger that opens it. The controller is created first
 * and passed to the section builders, which fill its fields while they lay out the controls. Build
 * then adds what only the finished window can supply, its close button, and attaches the
 * controller to the window.
 */
using Roadstead.Client.DevTools;

namespace Roadstead.Content.Scenes;

/// <summary>The debug menu on a canvas of its own. It outlives its scene, so that scene must be loaded only once.</summary>
public static partial class DebugMenu
{
    /// <summary>Above the windows and the tutorial, below the support screens that it opens.</summary>
    private const int SortOrder = UiRoot.SortOrder + 20;

    /// <summary>
    /// Shared by the main page's grids and by those of the scene and support pages, so a change
    /// here reflows them all.
    /// </summary>
    private const int Columns = 5;

    public static SceneObject Build()
    {
        var menu = new DebugMenuController
        {
            DebugMenuItems = [ConsolePage(), ScenePage(), MonitorPage(), ClearPage(), SupportPage()],
            ItemButtonTemplate = PageButton(),
        };
        // MainPage must run before the controller is attached, since it sets the controller's
        // button parent, main menu and controls. The title is null here and its text is set
        // directly below, as plain English without a text id.
        var window = Kit.Window("DebugMenu", title: null, [MainPage(menu), .. menu.DebugMenuItems]).Sized(Theme.FullWindow);
        (window.Title.Text, window.Subtitle.Text) = ("Debug menu", "F opens and closes it");
        menu.CloseButton = window.Close;

        var root = window.ClosedByBackdrop().With(menu).Inactive();
        // The window starts inactive, so the trigger sits on the canvas above it, which stays
        // active, and holds the window as its DebugMenu.
        return Kit.Canvas("DebugCanvas", SortOrder, root.Rect).With(new AudioListener(), new DebugMenuTrigger { DebugMenu = root }).Owner;
    }

    private static StackLayout MainPage(DebugMenuController menu)
    {
        var pages = DevKit.Buttons(Columns).Named("Pages");
        var page = Kit.Column(DevKit.Section("Pages", pages), Switches(menu), Account(menu), Placeholders(menu))
            .Spaced(Theme.Wide).Named("MainMenu");
        (menu.ButtonsParent, menu.MainMenu) = (pages.Owner, page.Owner);
        return page;
    }

    /// <summary>
    /// Each assignment yields the control it stores, so a control is both laid out and registered
    /// in one place. Sound starts on and the frame rate off.
    /// </summary>
    private static StackLayout Switches(DebugMenuController menu) => DevKit.Section("Display and sound", DevKit.Buttons(Columns,
        Kit.CardRow(Kit.Text("Frame rate").Grow(), menu.FpsToggle = Kit.PlainSwitch().Named("FpsToggle")),
        Kit.CardRow(Kit.Text("Sound").Grow(), menu.AudioToggle = Kit.PlainSwitch(isOn: true).Named("AudioToggle")),
        menu.OpenMapPosButton = DevKit.Button("OpenMapPosButton", "Road coordinates")));

    private static StackLayout Account(DebugMenuController menu) => DevKit.Section("For the next start", DevKit.Buttons(Columns,
        menu.ChangeToEnglishBtn = DevKit.Button("ChangeToEnglishBtn", "English"),
        menu.ChangeToChineseBtn = DevKit.Button("ChangeToChineseBtn", "简体中文"),
        Kit.Row(Kit.Text("User id").OneLine(), menu.ResetAccountIdInput = Kit.TextField().Named("ResetAccountIdInput").Width(120).Grow()),
        menu.ResetAccountIdBtn = DevKit.Button("ResetAccountIdBtn", "New guest", ButtonStyle.Danger),
        menu.ResetAccountButton = DevKit.Button("ResetAccountButton", "Erase preferences", ButtonStyle.Danger)));

    private static StackLayout Placeholders(DebugMenuController menu) => DevKit.Section("Without effect", DevKit.Buttons(Columns,
        menu.BtnSkip = DevKit.Button("BtnSkip", "Skip"),
        menu.ResetFirstLoginButton = DevKit.Button("ResetFirstLoginButton", "Reset first login"),
        menu.DeleteMailButton = DevKit.Button("DeleteMailButton", "Delete mail"),
        menu.BtnOpenGiftMoney = DevKit.Button("BtnOpenGiftMoney", "Gift money"),
        menu.HospitalBtn = DevKit.Button("HospitalBtn", "Hospital"),
        menu.SoldierProductionBtn = DevKit.Button("SoldierProductionBtn", "Train soldiers"),
        menu.SoldierListBtn = DevKit.Button("SoldierListBtn", "List soldiers"),
        Kit.Row(
            Kit.Text("Formation").OneLine(),
            menu.FormationRectIdInput = Kit.TextField().Named("FormationRectIdInput").Width(100).Grow()),
        menu.FormationRectOutputBtn = DevKit.Button("FormationRectOutputBtn", "Write formation")));

    /// <summary>
    /// The template that the controller receives for page buttons. Its caption is empty, and
    /// ItemText points at the label that is to take a page's name.
    /// </summary>
    private static DebugMenuItemButton PageButton()
    {
        var button = DevKit.Button("PageButton", "", ButtonStyle.Main);
        return button.Owner.Add(new DebugMenuItemButton { ItemButton = button, ItemText = button.FirstLabel() });
    }
}
