/*
 * Builds the welcome card and the graph that dismisses it, as a hidden layer on a canvas of its
 * own. Build makes the animator first, because the director's opening holds the same instance that
 * is attached to the layer. The graph leaves its wait state when GuideFirstAni.PlayParameter is
 * true, shrinks the panel, and calls GuideFirstAni.OnPlayerEnd through an event in the clip.
 */
using Roadstead.Client.Screens;
using Roadstead.Content.Scenes;

namespace Roadstead.Content.Windows;

/// <summary>The welcome that greets a new player, and the director that shows it. A root of the city scene.</summary>
public static class TutorialOpening
{
    /// <summary>Over every window, and under the loading screen.</summary>
    private const int SortOrder = UiRoot.SortOrder + 1;

    private const float PortraitSize = 176;
    private const float LeaveSeconds = 0.2f;

    public static SceneObject Build()
    {
        var animator = new StateAnimator { Graph = Graph() };
        var director = new GuideDirector
        {
            Opening = new GuideFirstAni { Ani = animator },
            StartBtn = Kit.Button("UI_Guide_Start", ButtonStyle.Main).Named("StartTutorial"),
            SkipBtn = Kit.Button("UI_Guide_Skip").Named("SkipTutorial"),
        };
        var portrait = Kit.Icon(GuideNames.Portraits[GuideNames.Planner], PortraitSize).Named("Portrait");
        var card = Kit.Sheet(
            Kit.Well(portrait).Padded(new Insets(0, Theme.Gap, 0, 0)).Tinted(Theme.ActionWash),
            Kit.Label("UI_Guide_WelcomeTitle", TextStyle.Title with { Size = 28 }).Centered(),
            Kit.Label("UI_Guide_Welcome", TextStyle.Body with { Size = 18 }).Centered(),
            Kit.Actions(director.SkipBtn, director.StartBtn));
        var opening = Kit.Layer("Welcome", Kit.Backdrop(), card.Width(520).Pinned(Pin.Center))
            .With(animator, director.Opening).Hidden();
        // The director goes on the canvas, which is not hidden here, while the layer that it shows
        // is.
        return Kit.Canvas("Tutorial", SortOrder, opening).With(director).Owner;
    }

    /// <summary>Only the card leaves: the first step's mask takes over from the backdrop.</summary>
    private static AnimationGraph Graph()
    {
        var wait = new MotionClip("Wait", LeaveSeconds).Scale("Panel", 1, 1);
        // The event stands at the clip's full length, so it comes after 0.2 seconds, when the
        // scale has reached 0; any earlier and the card would still be in sight.
        var leave = new MotionClip("Leave", LeaveSeconds)
            .Scale("Panel", 1, 0, Ease.InQuad)
            .Event(LeaveSeconds, nameof(GuideFirstAni.OnPlayerEnd));
        return new AnimationGraph("Welcome").Bool(GuideFirstAni.PlayParameter)
            .State(wait.Name, wait)
            .State(leave.Name, leave)
            .Transition(wait.Name, leave.Name, When.Is(GuideFirstAni.PlayParameter, true));
    }
}
