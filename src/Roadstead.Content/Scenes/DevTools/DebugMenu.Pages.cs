/*
 * Builds the five pages that DebugMenu.Build puts in its window. Each page method creates a client
 * component, gives it the controls it drives, and passes both to Page, which adds the heading and
 * the back button. Controls are often assigned to the component inside the layout expression, so
 * the component must exist before its layout is built.
 */
using Roadstead.Client.DevTools;
using Roadstead.Client.Startup;

namespace Roadstead.Content.Scenes;

public static partial class DebugMenu
{
    private const float MonitorHeight = 360;

    /// <summary>
    /// Help text only: ConsolePage turns each pair into a row, and nothing here parses it. A change
    /// to a command's syntax therefore has to be repeated by hand.
    /// </summary>
    private static readonly (string Syntax, string Meaning)[] Commands =
    [
        ("res TYPE|all COUNT", "Sets a stock"),
        ("item ID COUNT", "Sets the count of an item"),
        ("build TYPE X Z [LEVEL]", "Adds a building (restart to see it)"),
        ("level BUILDING LEVEL", "Sets a building's level"),
        ("store BUILDING TYPE COUNT", "Sets what a building holds"),
        ("road X Z [X2 Z2]", "Lays a tile, a line or a rectangle"),
        ("area ID|all", "Unlocks land"),
        ("queues COUNT", "Sets the number of vehicles"),
        ("finish", "Ends all work"),
        ("chapter ID", "Goes to a chapter"),
        ("tasks", "Completes the chapter's tasks"),
    ];

    /// <summary>Puts a page's content under its heading and its way back.</summary>
    private static T Page<T>(T page, string title, params Component[] content) where T : DebugMenuItemBase
    {
        // The title serves three times: as the page's button name, as its heading and, with "
        // page" added, as the name of its object, such as "Console page".
        page.ItemButtonName = title;
        page.CloseButton = Kit.IconButton(Glyphs.Back).Named("Back");
        var heading = Kit.Row(page.CloseButton, Kit.Text(title, TextStyle.Heading).Grow()).Spaced(Theme.Wide);
        // The page component goes on the same object as the column that it heads, which starts
        // hidden. Add hands the component back, so callers keep the concrete type T.
        return Kit.Column([heading, .. content]).Spaced(Theme.Wide).Named($"{title} page").Hidden().Owner.Add(page);
    }

    private static DebugMenuItemBase ConsolePage()
    {
        var console = new DebugOfGod
        {
            DebugInput = Kit.TextField().Named("DebugInput").Grow(),
            Btn = DevKit.Button("Send", "Send", ButtonStyle.Main),
        };
        // Submitting the field calls the console's handler directly and drops the submitted text
        // from the call, so the handler has to read DebugInput itself.
        console.DebugInput.Submitted.Bind(_ => console.OnGetBtnClick());
        var help = Commands.Select(command => Kit.Row(Kit.Value(command.Syntax).Width(248), Kit.Text(command.Meaning, TextStyle.Caption)));
        // The console component sits on the input row, and the page itself is a plain
        // DebugMenuItemBase. The lazy help rows are built here, when the spread runs through them.
        return Page(new DebugMenuItemBase(), "Console",
            Kit.Row(console.DebugInput, console.Btn).With(console),
            DevKit.Section("Commands (join several with a semicolon)", Kit.Card(Kit.Grid(2, Theme.Margin, [.. help]))));
    }

    private static DebugMenuChangeSceneItem ScenePage()
    {
        var button = DevKit.Button("SceneButton", "");
        var scenes = DevKit.Buttons(Columns);
        // The grid is handed over empty as the parent for the scene buttons. The button stays
        // outside it and carries its own DebugMenuSceneButton, whose ItemText is the label that
        // DevKit gave an empty caption.
        var page = new DebugMenuChangeSceneItem
        {
            DebugMenuItemButton = button.Owner.Add(new DebugMenuSceneButton { ItemButton = button, ItemText = button.FirstLabel() }),
            ButtonsParent = scenes.Owner,
        };

        // Loading the first scene again would double every manager, and this menu.
        page.ExcludedScenes.Add(SceneNames.Splash);
        return Page(page, "Scenes", scenes);
    }

    private static DebugMenuAssetBundleItem ClearPage()
    {
        var clear = DevKit.Button("ClearAssetBundleButton", "Clear", ButtonStyle.Danger);
        return Page(new DebugMenuAssetBundleItem { ClearAssetBundleButton = clear }, "Resource lists",
            Kit.CardRow(Kit.Text("Deletes the downloaded resource lists, so that the next update fetches them again.").Grow(), clear));
    }

    private static DebugMenuSupportChatItem SupportPage()
    {
        // The page comes first because the arguments below write their buttons into its fields.
        // Each assignment also yields the button, so one expression both registers it and places
        // it in the grid.
        var page = new DebugMenuSupportChatItem();
        return Page(page, "Support chat",
            DevKit.Buttons(Columns, page.ShowFAQsButton = DevKit.Button("ShowFAQsButton", "Show the FAQ", ButtonStyle.Main)),
            DevKit.Section("Without effect", DevKit.Buttons(Columns,
                page.ShowChatButton = DevKit.Button("ShowChatButton", "Chat"),
                page.ShowChatWithConfigButton = DevKit.Button("ShowChatWithConfigButton", "Chat, configured"),
                page.ShowOperationsButton = DevKit.Button("ShowOperationsButton", "Operations"),
                page.ShowOperationsWithConfigButton = DevKit.Button("ShowOperationsWithConfigButton", "Ops, configured"),
                page.ShowOperationsTabButton = DevKit.Button("ShowOperationsTabButton", "Ops, on a tab"))));
    }

    private static DebugMenuItemBase MonitorPage()
    {
        // One row component serves all three lists. Only the downloading list starts visible,
        // which matches the one tab created with isOn: true; change both together, or the first
        // view will show a list under the wrong tab.
        var row = MonitorRow();
        var downloading = MonitorList(DownloadState.Downloading, row);
        var waiting = MonitorList(DownloadState.WaitToDownload, row).Hidden();
        var done = MonitorList(DownloadState.SuccessDownload, row).Hidden();
        var monitor = new DebugMenuAssetBundleDownLoadWindow
        {
            DownLoadingToggle = DevKit.Tab("DownLoadingToggle", "Downloading", isOn: true),
            WaitDownLoadToggle = DevKit.Tab("WaitDownLoadToggle", "Waiting"),
            SuccessDownLoadToggle = DevKit.Tab("SuccessDownLoadToggle", "Done"),
            DownLoadingRoot = downloading.Owner,
            WaitDownLoadRoot = waiting.Owner,
            SuccessDownLoadRoot = done.Owner,
        };
        // The monitor is attached to the tab strip, not to the page, and reaches the lists through
        // the root objects it was given.
        var tabs = Kit.Tabs(monitor.DownLoadingToggle, monitor.WaitDownLoadToggle, monitor.SuccessDownLoadToggle).With(monitor);
        return Page(new DebugMenuItemBase(), "Downloads", tabs, downloading, waiting, done);
    }

    private static ScrollView MonitorList(DownloadState state, DebugMenuAssetBundleDownLoadItem row)
    {
        // The state names the list, so Downloading gives "DownloadingList". The height is fixed at
        // MonitorHeight, with a growth of 0.
        var list = Kit.List("UI_Debug_NoBundles").Named($"{state}List").Height(MonitorHeight).Grow(0);
        return list.With(new DebugMenuAssetBundleDownLoadContent
        {
            Content = list.Content.Owner,
            DownloadState = state,
            DebugMenuAssetBundleDownLoadItem = row,
        });
    }

    private static DebugMenuAssetBundleDownLoadItem MonitorRow()
    {
        // The row is created before its card so that the layout below can fill its fields, and is
        // then added to the card's own object. Add returns the row, which MonitorList takes as its
        // template.
        var row = new DebugMenuAssetBundleDownLoadItem();
        return Kit.Card(
            Kit.Line(
                row.AssetNameText = Kit.Value(),
                row.AssetTypeText = Kit.Text(TextStyle.Caption).OneLine(),
                row.AssetDownLoadProgressText = Kit.Value()),
            row.AssetDownLoadProgresSlider = Kit.Bar()).Named("BundleRow").Owner.Add(row);
    }
}
