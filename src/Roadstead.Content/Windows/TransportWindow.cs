/*
 * Builds the delivery window: a portrait with a description, a section for resource bars, and the
 * two actions. Bar makes the template for one resource, and the section's object becomes the
 * parent for such bars. The view receives these parts, and with the model it is attached at the
 * end.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Screens;

namespace Roadstead.Content.Windows;

/// <summary>The window in which a delivery is put together.</summary>
public static class TransportWindow
{
    private const float PictureSize = 112;
    /// <summary>
    /// A fixed width keeps the slider beside it from changing length as the chosen number gains
    /// digits.
    /// </summary>
    private const float NumberWidth = 64;

    public static SceneObject Build()
    {
        var view = new ResourceTransportView { ResourceTransportBarTemplate = Bar() };
        // Both portraits share one well, and the plant starts hidden, so only the restaurant shows
        // at first. The view gets both objects in order to swap them.
        var (restaurant, plant) = (Portrait(BuildingType.BT_BuffetRestaurant), Portrait(BuildingType.BT_FuelPowerPlant).Hidden());
        var bars = Kit.Section("UI_Transport_After");
        var window = Kit.Window(nameof(ResourceTransportView), null,
            Kit.Row(Kit.Well(restaurant, plant), (view.DescriptionText = Kit.Text()).Grow()).Spaced(Theme.Wide),
            bars,
            Kit.Actions(
                view.SetMaxButton = Kit.Button("UI_Transport_Max").Named("SetMaxButton"),
                view.TransportButton = Kit.Button("UI_Transport_Send", ButtonStyle.Main).Named("TransportButton")));

        // Sending starts disabled; nothing in this class enables it.
        view.TransportButton.Interactable = false;
        (view.TitleText, view.CloseButton, view.RsourceTransportBarRoot) = (window.Title, window.Close, bars.Owner);
        (view.GroupImgRestrant, view.GroupImgOil) = (restaurant.Owner, plant.Owner);
        return window.ClosedByBackdrop().With(new ResourceTransportModelView(), view);
    }

    /// <summary>
    /// The sprite name uses the enum's number and the object name its member name, so renumbering a
    /// type changes which picture is looked up.
    /// </summary>
    private static Picture Portrait(BuildingType type) => Kit.Icon($"building_2d_{(int)type}", PictureSize).Named(type.ToString());

    /// <summary>
    /// The slider has to come first, since the held amount is drawn inside its track. The bar is
    /// attached to the card, so returning it is enough to reach the whole row.
    /// </summary>
    private static ResourceTransportResBar Bar()
    {
        var bar = new ResourceTransportResBar { ResourceSlider = Kit.Slider(wholeNumbers: true) };
        bar.CurResourceSlider = Kit.Shape(Theme.Good, Theme.Round).Named("Held").Fill();
        // With its pivot on the left edge, the shape keeps that edge in place when scaled and
        // grows to the right.
        bar.CurResourceSlider.Rect.Pivot = new Vector2(0, 0.5f);
        // The track is found by name, and a slider without one would throw here.
        bar.ResourceSlider.Owner.Find("Track")!.Add(bar.CurResourceSlider.Owner);
        // Runs after the held shape has been added, so that the handle comes last among its
        // siblings and is drawn over them.
        bar.ResourceSlider.Handle!.Owner.MoveLast();

        Kit.Card(
                Kit.Row(
                    bar.ResourceIconImage = Kit.Icon(),
                    (bar.CurResNumMaxCapacityTxt = Kit.Value()).Named("Amount").Grow(),
                    Kit.Label("UI_Transport_Lasts", TextStyle.Caption).OneLine(),
                    bar.CanUseTimeText = Kit.Value().Named("Time")),
                Kit.Row(
                    bar.ResourceSlider.Grow(),
                    bar.CurSliderText = Kit.Text(TextStyle.Heading).OneLine().Aligned(Alignment.End).Width(NumberWidth).Named("Chosen")))
            .Spaced(0).Padded(new Insets(Theme.Wide, 12, Theme.Wide, Theme.Tight)).With(bar);
        return bar;
    }
}
