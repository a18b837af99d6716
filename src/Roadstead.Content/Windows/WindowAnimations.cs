using Roadstead.Client.Ui;

namespace Roadstead.Content.Windows;

/// <summary>How windows come and go: the whole window fades while its panel grows or slides, and its backdrop stays in place.</summary>
public static class WindowAnimations
{
    private const float OpenSeconds = 0.18f;
    private const float CloseSeconds = 0.12f;
    private const float Slide = 64;
    private const string Closed = "Closed";

    /// <summary>The usual open starts half visible, so that the city does not flash up between one window and the next.</summary>
    private static readonly Pose Emerging = new(Alpha: 0.5f, Scale: 0.96f);

    private static readonly Pose Shown = new(Alpha: 1);
    private static readonly Pose Faded = new(Alpha: 0);
    private static readonly Pose Shrunk = new(Alpha: 0, Scale: 0.88f);
    private static readonly Pose AtLeft = new(Alpha: 0, Offset: new Vector2(-Slide, 0));
    private static readonly Pose Below = new(Alpha: 0, Offset: new Vector2(0, -Slide));

    public static AnimationGraph Build()
    {
        var graph = new AnimationGraph("Window").Int(WinManager.AnimatorParameter);
        Open(WindowAni.DefaultOpen, Emerging, Ease.OutCubic);
        Open(WindowAni.PopupOpen, Shrunk, Ease.OutBack);
        Open(WindowAni.AlphaFadeOpen, Faded, Ease.OutQuad);
        Open(WindowAni.LeftInOpen, AtLeft, Ease.OutCubic);
        Open(WindowAni.DownToUpOpen, Below, Ease.OutCubic);

        graph.State(Closed, new UiClosedState());
        Close(WindowAni.DefaultClose, Emerging with { Alpha = 0 });
        Close(WindowAni.PopupClose, Shrunk);
        Close(WindowAni.AlphaFadeClose, Faded);
        Close(WindowAni.LeftOutClose, AtLeft);
        Close(WindowAni.DownToUpClose, Below);
        return graph;

        void Open(WindowAni ani, Pose from, Ease ease) => AddState(graph, ani, Clip(ani.ToString(), OpenSeconds, from, Shown, ease));

        void Close(WindowAni ani, Pose to) =>
            AddState(graph, ani, Clip(ani.ToString(), CloseSeconds, Shown, to, Ease.InQuad))
                .Transition(ani.ToString(), Closed, When.ClipEnded);
    }

    /// <summary>A graph that only pops its object up, each time that is enabled.</summary>
    public static AnimationGraph Appear() =>
        new AnimationGraph(nameof(Appear)).State(nameof(Appear), Clip(nameof(Appear), OpenSeconds, Shrunk, Shown, Ease.OutBack));

    private static AnimationGraph AddState(AnimationGraph graph, WindowAni ani, MotionClip clip) =>
        graph.State(clip.Name, clip).FromAnyState(clip.Name, When.Is(WinManager.AnimatorParameter, (int)ani));

    /// <summary>Every clip sets the whole pose, so that it also undoes one that it cut short.</summary>
    private static MotionClip Clip(string name, float seconds, Pose from, Pose to, Ease ease) => new MotionClip(name, seconds)
        .Pose<Fader>("", (fader, t) => fader.Alpha = float.Lerp(from.Alpha, to.Alpha, Math.Min(t, 1)), ease)
        .Pose<UiRect>("", (root, t) => root.AnchoredPosition = Vector2.Lerp(from.Offset, to.Offset, t), ease)
        .Pose<UiRect>("Backdrop", (backdrop, t) => backdrop.AnchoredPosition = -Vector2.Lerp(from.Offset, to.Offset, t), ease)
        .Scale("Panel", from.Scale, to.Scale, ease);

    private readonly record struct Pose(float Alpha, float Scale = 1, Vector2 Offset = default);
}
