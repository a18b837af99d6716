/*
 * Builds the HUD pieces shown while a building is placed or moved: two questions with a no and a
 * yes button, and a bar for holding to move. Each question's view gets its buttons first, then
 * Question lays out those same instances, and Anchored.Root joins the layout to the view under a
 * name from BuildingView.
 */
using Roadstead.Client.City;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Panels;

/// <summary>The panels of placing and moving.</summary>
public static class PlacementPanels
{
    /// <summary>The buttons hang this far below the middle of the footprint, clear of its arrows.</summary>
    private const float ButtonsDrop = 72;

    private const float MoveWaitRise = 64;

    public static SceneObject BuildConfirm()
    {
        // Only this yes button is marked as a guide target; the one in MoveConfirm is not.
        var view = new BuildingBuildConfirmView { NoButton = No("NoButton"), YesButton = Yes("YesButton").GuideTarget(GuideNames.Place) };
        var question = Question(view.NoButton, view.YesButton);
        return Anchored.Root(BuildingView.BuildingBuildConfirmViewName, question, new BuildingBuildConfirmModelView(), view);
    }

    public static SceneObject MoveConfirm()
    {
        var view = new MoveConfirmView { CancelButton = No("CancelButton"), PlaceButton = Yes("PlaceButton") };
        var question = Question(view.CancelButton, view.PlaceButton);
        return Anchored.Root(BuildingView.MoveConfirmModelViewName, question, new MoveConfirmModelView(), view);
    }

    /// <summary>A bar that fills in what is left of the long press.</summary>
    public static SceneObject MoveWait()
    {
        // The clip lasts the long-press threshold less MoveWaitSeconds, so the bar must appear
        // that long into the press to fill just as it completes. With a threshold of 1 and a wait
        // of 0.3, it would run for 0.7 seconds.
        var fill = new MotionClip("Fill", PointerResponser.LongPressDurationThreshol - BuildingView.MoveWaitSeconds)
            .Pose<Slider>("", (bar, progress) => bar.Value = progress);
        var marker = Kit.HudPanel(Kit.Label("UI_City_HoldToMove", TextStyle.HudSmall).OneLine(), Kit.HudBar(Theme.Action).Playing(fill));

        // Sliding under the held pointer must not end the press.
        marker.Blocking(false).Padded(12, Theme.Gap).Pinned(Pin.Bottom, MoveWaitRise).Popping();
        return Anchored.Root(BuildingView.MoveWaitViewName, marker, new MoveWaitView());
    }

    private static Button Yes(string name) =>
        Kit.Button(ButtonStyle.Good, Kit.Icon(Glyphs.Check, Theme.SmallIcon), Kit.Caption("UI_City_PlaceHere"))
            .Padded(new Insets(12, 4, 16, 7)).Named(name);

    private static Button No(string name) => Kit.IconButton(Glyphs.Close, ButtonStyle.Danger).Sized(Theme.ButtonHeight).Named(name);

    /// <summary>
    /// The no button keeps its own size while the yes button grows into the rest of the row.
    /// </summary>
    private static Box Question(Button no, Button yes) =>
        Kit.HudPanel(Kit.Row(no, yes.Grow()), Kit.Label("UI_City_DragToMove", TextStyle.HudSmall).Tinted(Theme.Mist).OneLine().Centered())
            .Backed(Theme.Hud, Theme.WindowRadius).Padded(Theme.Gap).Pinned(Pin.Top, ButtonsDrop).Popping().With(new KeepOnScreen());
}
