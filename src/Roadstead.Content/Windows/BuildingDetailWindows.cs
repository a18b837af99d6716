using Roadstead.Client.Screens;

namespace Roadstead.Content.Windows;

/// <summary>The two windows that describe a kind of building.</summary>
public static class BuildingDetailWindows
{
    /// <summary>
    /// Twice the picture in the list of kinds: the painting is made for this size, and the list then shows its next
    /// smaller step, pixel for pixel, so that both are sharp.
    /// </summary>
    public const float PortraitSize = 240;
    private const float LevelWidth = 48;
    private const float RowHeight = 30;
    private const int EffectColumns = 5;

    public static SceneObject Portrait()
    {
        var view = new BuildingDetailPopupView();
        var window = Kit.Window(nameof(BuildingDetailPopupView), null,
            Kit.Well(view._img = Kit.Icon(size: PortraitSize)),
            view._txtDesc = Kit.Text().Centered());

        (view._txtName, view._btn) = (window.Title, window.Close);
        return window.Sized(Theme.NarrowWindow).ClosedByBackdrop().With(new BuildingBasicModelView(), view);
    }

    /// <summary>Takes the place of the upgrade window, which it covers, so the building stays in view.</summary>
    public static SceneObject LevelTable()
    {
        var view = new BuildingDetailMoreView { _scroll = Kit.List(null).Named("Levels") };
        view._scroll.Content.Spaced(0);
        var window = Kit.SidePanel(nameof(BuildingDetailMoreView), null, Pin.Left,
            Kit.Column(view._txtBuildingName = Kit.Value(), view._txtBuildingDesc = Kit.Text(TextStyle.Caption)).Spaced(Theme.Tight),
            view._scroll,
            view._btnBack = Kit.Button("UI_Upgrade_Back").Named("BtnBack"));

        window.Body.Spaced(12);
        (view._txtTitle, view._btnClose) = (window.Title, window.Close);
        return window.ClosedByBackdrop().With(new BuildingUpgradeModelView(), view);
    }

    public static SceneObject LevelRow()
    {
        static Label Entry() => Kit.Text(TextStyle.Section).Tinted(Theme.Ink).Centered();

        var cell = new BuildingDetailMoreCell
        {
            _imgBg = Kit.Shape(Theme.Card, Theme.Gap).Fill(),
            _imgSelect = Kit.Shape(Theme.ActionWash, Theme.Gap).Named("Current").Fill().Containing(Kit.Highlight(Theme.Gap)),
            _txtLv = Entry().Tinted(Theme.Muted).Width(LevelWidth),
            _txtColArr = [.. Enumerable.Range(0, EffectColumns).Select(_ => Entry().Grow())],
        };
        cell._groupColArr = [.. cell._txtColArr.Select(column => column.Owner)];
        return Kit.Row([cell._imgBg, cell._imgSelect, cell._txtLv, .. cell._txtColArr])
            .Padded(Theme.Gap, Theme.Tight).MinHeight(RowHeight).Named(nameof(BuildingDetailMoreCell)).With(cell).Owner;
    }
}
