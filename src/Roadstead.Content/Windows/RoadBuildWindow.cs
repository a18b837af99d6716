using Roadstead.Client.City;
using Roadstead.Content.Panels;

namespace Roadstead.Content.Windows;

/// <summary>The road tools: a low sheet at the foot of the screen, with no backdrop, since the work is done on the map.</summary>
public static class RoadBuildWindow
{
    public static SceneObject Build()
    {
        var view = new RoadBuildView
        {
            BuildToggle = Kit.PlainTab("UI_Road_Lay", isOn: true).Named("BuildToggle"),
            DestroyToggle = Kit.PlainTab("UI_Road_Remove").Named("DestroyToggle"),
            InfoText = Kit.Text().Named("InfoText").Centered(),
            CountText = Kit.Text(TextStyle.Caption).Named("CountText").OneLine(),
            CostText = Kit.Value().Named("CostText"),
            NoButton = Kit.Button("UI_Button_Cancel").Named("NoButton"),
            YesButton = Kit.Button("UI_Road_Confirm", ButtonStyle.Main).Named("YesButton").GuideTarget(GuideNames.ConfirmRoad),
            CostColor = Theme.Ink,
            ShortColor = Theme.Short,
            TopCover = Theme.Wide + Theme.HeaderHeight,
            Clearance = Theme.Margin,
        };
        view.CostRoot = Kit.Amount(Kit.Icon("resource_gold", Theme.Margin), view.CostText).Owner;

        var sheet = Kit.Sheet(
            Kit.Tabs(view.BuildToggle, view.DestroyToggle),
            view.InfoText,
            Kit.Row(Kit.Column(view.CountText, view.CostRoot.Rect).Spaced(2).Grow(), view.NoButton, view.YesButton));
        // The marks over the city keep clear of the sheet as they do of the HUD: half under it, a badge reads as nobody's.
        sheet.Spaced(12).Padded(Theme.Wide).Width(Theme.NarrowWindow).Pinned(Pin.Bottom, Theme.Wide).With(new KeptClear());
        view.Sheet = sheet.Rect;
        return Kit.Layer(nameof(RoadBuildView), sheet).With(new RoadBuildModelView(), view).Owner;
    }
}
