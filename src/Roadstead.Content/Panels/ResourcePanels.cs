/*
 * Builds what hangs at a building about its resources: an amount that fades in and out, and a
 * panel of two stock bars. Icons, texts and sliders go both into a view's fields and into the
 * layout, so what the view changes is what is shown.
 */
using Roadstead.Client.City;

namespace Roadstead.Content.Panels;

/// <summary>What a building makes and what it has left to use.</summary>
public static class ResourcePanels
{
    private const float StockWidth = 48;

    /// <summary>The part of its rise over which a produced amount fades in, and out again.</summary>
    private const float FadeShare = 0.2f;

    /// <summary>
    /// Opacity follows the nearer end of the clip: at 0.1 of its time alpha is 0.1 / 0.2 = 0.5,
    /// from 0.2 to 0.8 it is 1, and at 0.9 it is 0.5 again.
    /// </summary>
    public static SceneObject Production()
    {
        var view = new BuildingResProductUI { _img = Kit.Icon(size: Theme.Margin), _txt = Kit.Text(TextStyle.OnWorld), _moveNum = 56 };
        var fade = new MotionClip("Fade", BuildingResProductUI.RiseSeconds)
            .Pose<Fader>("", (fader, time) => fader.Alpha = Math.Min(1, Math.Min(time, 1 - time) / FadeShare));
        var amount = Kit.Amount(view._img, view._txt).Pinned(Pin.Bottom, Theme.Margin).With(new Fader { Alpha = 0 }).Playing(fade);
        view._group = amount.Owner;
        return Anchored.Root(BuildingView.BuildingResProductUIName, amount, view);
    }

    public static SceneObject Stocks()
    {
        var view = new BuildingResConsumptionBarTwo { _barUIArr = [StockBar(), StockBar()] };
        var bars = Kit.HudPanel(view._barUIArr).Spaced(0).Padded(new Insets(Theme.Tight, 2, Theme.Gap, 2));
        bars.Pinned(Pin.Bottom).With(new CityMark { Kind = MarkKind.Stocks });
        return Anchored.Root(BuildingView.BuildingResConsumptionBarTwoName, bars, view);
    }

    public static BuildingResConsumptionBar StockBar()
    {
        // The colours must be set before the row is built, since the warning icon takes its tint
        // from Red.
        var bar = new BuildingResConsumptionBar { Red = Color.Hex(0xf0604a), Yellow = Theme.Action, Green = Color.Hex(0x5cc97a) };
        Kit.Row(
                bar._imgResIcon = Kit.Icon(size: 18),
                bar._slider = Kit.Bar(height: 7, track: Theme.HudTrack).Width(StockWidth),
                bar._imgRed = Kit.Icon(Glyphs.Warning, 18).Tinted(bar.Red).Hidden())
            .Spaced(Theme.Tight).Named(BuildingResConsumptionBar.TemplateName).With(bar);
        return bar;
    }
}
