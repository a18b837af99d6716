using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content;

public static partial class ContentCatalog
{
    private const string HudPath = "Prefabs/Ui/Hud/";

    private static void AddHud(AssetCatalog catalog) => catalog
        .AddTemplate(HudPath + UiEnum.HomeMainView, HudTemplate.Build);
}
