/*
 * Registers the builders of the backpack windows and of the rows, cells and details they are made
 * of.
 */
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string BackpackPath = "Prefabs/Ui/Backpack/";

    /// <summary>
    /// Enum members and nameof put their own names into the paths, so renaming one moves its
    /// template. ItemCell's result is not itself the template; its Owner is.
    /// </summary>
    private static void AddBackpack(AssetCatalog catalog) => catalog
        .AddTemplate(BackpackPath + UiEnum.BackPackView, BackpackWindows.Backpack)
        .AddTemplate(BackpackPath + UiEnum.ItemBatchUseView, BackpackWindows.BatchUse)
        .AddTemplate(BackpackPath + nameof(ItemBarUI), BackpackWindows.ItemRow)
        .AddTemplate(BackpackPath + nameof(ItemCellUI), () => BackpackWindows.ItemCell().Owner)
        .AddTemplate(BackpackPath + nameof(ItemInfoUI), BackpackWindows.Details);
}
