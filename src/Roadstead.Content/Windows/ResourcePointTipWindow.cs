/*
 * Builds a small popup with a picture beside a description, takes the frame's title and close
 * button for the view's remaining fields, and attaches the view with its model once those are set.
 */
using Roadstead.Client.City;

namespace Roadstead.Content.Windows;

/// <summary>The small window that explains a resource point.</summary>
public static class ResourcePointTipWindow
{
    public static SceneObject Build()
    {
        var view = new ResourcePointTipView { _img = Kit.Icon(size: 64), _txtDesc = Kit.Text().Named("Description") };
        var window = Kit.Window(nameof(ResourcePointTipView), null,
            Kit.Row(Kit.Well(view._img).Sized(Theme.Portrait), view._txtDesc.Grow()).Spaced(Theme.Wide));
        window.Backdrop.Tinted(Theme.LightBackdrop);
        (view._txtName, view._btn) = (window.Title, window.Close);
        return window.Sized(Theme.NarrowWindow).ClosedByBackdrop().With(new ResourcePointTipModelView(), view);
    }
}
