/*
 * Registers the settings hub and its sound and language windows, each under the folder below plus
 * its UiEnum name, such as "Prefabs/Ui/Settings/SettingOptions".
 */
using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string SettingsPath = "Prefabs/Ui/Settings/";

    private static void AddSettings(AssetCatalog catalog) => catalog
        .AddTemplate(SettingsPath + UiEnum.SettingView, SettingsWindows.Hub)
        .AddTemplate(SettingsPath + UiEnum.SettingOptions, SettingsWindows.Sound)
        .AddTemplate(SettingsPath + UiEnum.LanguageSettingView, SettingsWindows.Languages);
}
