/*
 * Builds the window that lists the vehicles and, separately, the cell for one vehicle. Both store
 * the parts that change in their view while laying them out. A cell starts idle, with its clock
 * group and its bar hidden.
 */
using Roadstead.Client.Screens;

namespace Roadstead.Content.Windows;

/// <summary>The list of construction vehicles.</summary>
public static class VehicleWindow
{
    private const float PictureSize = 56;
    private const float ButtonWidth = 128;

    /// <summary>
    /// The backdrop takes the place of a back button, so the view can answer a click beside the
    /// window as well as one on the close button.
    /// </summary>
    public static SceneObject Build()
    {
        var view = new BuildingCarView();
        var window = Kit.Window(nameof(BuildingCarView), "UI_BuildingCar_Title",
            Kit.Label("UI_BuildingCar_Hint", TextStyle.Caption),
            view._scroll = Kit.List(null));

        (view._btnClose, view._btnBack) = (window.Close, window.Backdrop);
        return window.With(new BuidlingCarModelView(), view);
    }

    public static SceneObject Cell()
    {
        // While the vehicle works, the clock and its words name the figure after them, in ink beside the bar rather than across it.
        var time = Kit.Text(TextStyle.Strong).OneLine().Named("Time");
        var busy = Kit.Row(
                Kit.Icon(Glyphs.Clock, Theme.SmallIcon).Tinted(Theme.Muted), Kit.Label("UI_BuildingCar_TimeLeft", TextStyle.Caption).OneLine(), time)
            .Spaced(Theme.Tight).Named("Busy").Hidden();
        var cell = new BuildingCarCellUI { ObjUpgrade = busy.Owner, _txtTime = time };
        // A sibling of the busy group, not a child, so showing that group does not show the bar:
        // both must be switched.
        cell._sliderTime = Kit.Bar().Hidden();
        cell._btn = Kit.Button(null, ButtonStyle.Main).MinWidth(ButtonWidth).Named("BtnVehicle");
        // The button has no caption of its own; its label is kept so that the text can be set per
        // vehicle.
        cell._btnText = cell._btn.FirstLabel();
        cell._txtDesc = Kit.Text(TextStyle.Heading).OneLine().Named("Job");
        cell._txtSite = Kit.Text().Tinted(Theme.Muted).OneLine().Named("Site");
        return Kit.CardRow(
                Kit.Well(Kit.Icon("icon_build_b_trolley", PictureSize)),
                Kit.Column(Kit.Row(cell._txtDesc, cell._txtSite).Spaced(Theme.Gap), Kit.Row(busy, cell._sliderTime.Grow()).Spaced(Theme.Gap))
                    .Grow(),
                cell._btn)
            .Spaced(Theme.Wide).Padded(new Insets(Theme.Gap, Theme.Gap, Theme.Wide, Theme.Gap)).Named(nameof(BuildingCarCellUI))
            .With(new BuildingCarCellUIModelView(), cell).Owner;
    }
}
