/*
 * Registers the shop, payment and account windows under one folder, and the host dialogs under
 * HostDialog's own.
 */
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string PlatformWindowsPath = "Prefabs/Platform/";

    /// <summary>
    /// Dialog names are joined straight to HostDialog.Folder with no separator added, unlike
    /// SoundsPath, which adds its slash itself.
    /// </summary>
    private static void AddPlatform(AssetCatalog catalog) => catalog
        .AddTemplate(PlatformWindowsPath + UiEnum.DiamondShopView, ShopWindows.DiamondShop)
        .AddTemplate(PlatformWindowsPath + UiEnum.PaymentView, ShopWindows.Payment)
        .AddTemplate(PlatformWindowsPath + UiEnum.AccountBinding, AccountWindows.Page)
        .AddTemplate(PlatformWindowsPath + UiEnum.BindingAccountView, AccountWindows.BindOrSwitch)
        .AddTemplate(HostDialog.Folder + HostDialog.Checkout, HostDialogs.Checkout)
        .AddTemplate(HostDialog.Folder + HostDialog.AccountChooser, HostDialogs.AccountChooser)
        .AddTemplate(HostDialog.Folder + HostDialog.Faq, HostDialogs.Faq);
}
