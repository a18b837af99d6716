using Roadstead.Client.Startup;

namespace Roadstead.Content.Scenes;

/// <summary>What the player sees while the game loads. It comes up before the texts do, so it has no word but the game's name.</summary>
public static class LoadingScreen
{
    /// <summary>Above every window and below the message box, with the swap mask between.</summary>
    private const int SortOrder = UiRoot.SortOrder + 40, MaskSortOrder = SortOrder + 1;

    /// <summary>The few frames in which the city builds itself behind the screen.</summary>
    private const float LingerSeconds = 0.1f;

    private static readonly Vector2 ArtworkSize = new(704, 440);
    private static readonly Vector2 BarSize = new(440, 20);
    private static readonly TextStyle NameStyle = TextStyle.Display with { Size = 88 };

    /// <summary>The loading root: inactive, since switching it on begins the run and switching it off destroys it.</summary>
    public static SceneObject Build(LoadingItemsManagerBase steps)
    {
        var bar = Kit.Bar(Theme.Action, BarSize.Y, Theme.Ink).Width(BarSize.X).Named("Progress");
        bar.Containing(Kit.Layer("Track", bar.Fill!).Fill(Theme.Tight));

        // A click on it would take the running steps down with the screen.
        var start = Kit.ClickArea("StartBtn").Hidden();
        var name = Kit.Text("Roadstead", NameStyle).Named("Name");
        var artwork = Kit.Icon("title_town").Sized(ArtworkSize.X, ArtworkSize.Y).Named("Artwork");
        var view = Sky.Layer(
            "View",
            Clouds(),
            Kit.Column(name, artwork, bar).Spaced(Theme.Wide).Centered().Fill(),
            Kit.Text(App.Version, TextStyle.Caption).Named("BuildVersion").Pinned(Pin.BottomRight, Theme.Wide),
            start);
        view.With(new LoadingRootView
        {
            LoadingItemManager = steps,
            ProgressSlider = bar,
            StartBtn = start,
            DelayGotoNextStateTime = LingerSeconds,
        });

        // The steps come first, so that they have updated the overall progress by the time the view reads it.
        return Kit.Canvas("LoadingRoot", SortOrder, steps, view).With(new LoadingRootController()).Hidden().Owner;
    }

    /// <summary>The empty sky that covers a swap of scenes, out of which the loading screen then appears.</summary>
    public static SceneObject SwapMask() => Sky.Layer("SceneLoad").With(new UiCanvas { SortOrder = MaskSortOrder }).Hidden().Owner;

    /// <summary>Clouds around the edges of the screen.</summary>
    public static UiRect Clouds() => Kit.Layer(
        "Clouds",
        Cloud(width: 200).Pinned(Pin.TopLeft, 96, 96),
        Cloud(width: 128).Pinned(Pin.TopRight, 176, 64),
        Cloud(width: 232).Pinned(Pin.TopRight, 40, 208),
        Cloud(width: 136).Pinned(Pin.BottomLeft, 56, 304),
        Cloud(width: 112).Pinned(Pin.BottomRight, 136, 168));

    private static UiRect Cloud(float width)
    {
        Box Puff(float across, float high) => Kit.Shape(Color.White, Theme.Round).Sized(across * width, high * width);

        return Kit.Layer(
                "Cloud",
                Puff(1, 0.24f).Pinned(Pin.BottomLeft),
                Puff(0.42f, 0.42f).Pinned(Pin.BottomLeft, 0.18f * width, 0.04f * width),
                Puff(0.3f, 0.3f).Pinned(Pin.BottomLeft, 0.52f * width, 0.06f * width))
            .Sized(width, width / 2);
    }
}
