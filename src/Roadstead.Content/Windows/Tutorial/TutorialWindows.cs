/*
 * Builds the tutorial's two windows in code: Step, with masks, frames, speech boxes and a skip
 * question, and FingerTip, with frames and a hand. Step fills its ForceGuideView first, because
 * the helpers for the boxes and the question read parts from it, and the boxes' helpers write
 * their own parts back. Each speech box carries a KeepClearOf, which moves and reshapes it around
 * the click mask's hole. Holes, frames and the hand's holder start as rectangles of no size.
 */
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Roadstead.Content.Panels;

namespace Roadstead.Content.Windows;

/// <summary>The tutorial's step window and its finger tip.</summary>
public static class TutorialWindows
{
    /// <summary>Fits between the task tip and the buttons at the foot of the HUD.</summary>
    private const float DialogueWidth = 576;

    private const float PortraitSize = 176;

    /// <summary>The portrait shrunk to stand within the box's least height, where the full one would stand over something.</summary>
    private const float LowPortraitSize = 128;

    /// <summary>
    /// Less than the full portrait's 176, so a box of this height leaves 40 units of it standing
    /// out above; the low portrait's 128 fits inside with 8 to spare.
    /// </summary>
    private const float DialogueMinHeight = 136;
    private const float HandSize = 56;
    private const float FrameGap = 6;
    /// <summary>
    /// Shared by the ripple and the hand's tap, so that both loops keep the same beat.
    /// </summary>
    private const float PulseSeconds = 1.1f;

    /// <summary>Lighter than a window's backdrop, since the steps talk about the city behind it.</summary>
    private static readonly Color Dimming = Theme.Ink with { A = 0.34f };

    private static readonly TextStyle Speech = TextStyle.Body with { Size = 19 };

    public static SceneObject Step()
    {
        var view = new ForceGuideView
        {
            Characters = [.. GuideNames.Portraits.Select(pair => new GuideCharacter(pair.Key, ContentCatalog.LoadSprite(pair.Value)))],
            Anis = [new GuideAni(GuideNames.Look, new SceneObject(GuideNames.Look).Inactive().Add(new GuideAniLook()))],
            BlackHole = Mask("BlackHole", Dimming, Spotlight()).Hidden(),
            ClickHole = Mask("ClickHole", color: default, Point("Center"), blocks: true).Hidden(),
            ClickBtn = Kit.ClickArea("ClickBtn"),
            RectAni = Frame("RectAni", Theme.WindowRadius),
            Circle = Frame("Circle", Theme.Round),
            Ani = Point("Ani", Hand()).Hidden(),
            SuperBtnRect = Kit.ClickArea("SuperBtnRect").Hidden(),
            SuperBtnCircle = Kit.ClickArea("SuperBtnCircle").Hidden(),
            SkipBtn = Kit.Button(ButtonStyle.Hud, Kit.Label("UI_Guide_Skip", TextStyle.Hud).OneLine(), Kit.Icon(Glyphs.FastForward, 16))
                .Named("SkipBtn").Pinned(Pin.TopRight, Theme.Wide, 80),
        };
        // Each click area becomes a child of its frame, so it moves and hides with the outline
        // around it.
        view.RectAni.Containing(view.SuperBtnRect);
        view.Circle.Containing(view.SuperBtnCircle);

        // The order is the stacking: the click catcher lies at the bottom, the masks and frames
        // above it, then the boxes, and the hand over them. Dialogue and Narration need ClickHole
        // and SkipBtn, so they can run only after the view's initializer.
        var root = Kit.Layer(
            nameof(UiEnum.ForceGuideView),
            view.ClickBtn, view.BlackHole, view.ClickHole, view.RectAni, view.Circle, Dialogue(view), Narration(view), view.Ani);
        foreach (var presentation in view.Anis)
            root.Owner.Add(presentation.Ani.Owner);
        // The skip button and its question are added last, which puts them over the masks and the
        // speech boxes.
        return root.Containing(view.SkipBtn, SkipConfirmation(view)).With(new ForceGuideModelView(), view).Owner;
    }

    public static SceneObject FingerTip()
    {
        var view = new GuideFingerTipView { RectAni = Frame("RectAni", Theme.WindowRadius), Circle = Frame("Circle", Theme.Round) };
        // Here the frames are children of Ani, so moving it carries outline and hand together; in
        // Step they are its siblings and are placed separately.
        view.Ani = Point("Ani", view.RectAni, view.Circle, Hand());
        return Kit.Layer(nameof(UiEnum.GuideFingerTipView), view.Ani).With(new GuideFingerTipModelView(), view).Owner;
    }

    private static StackLayout Dialogue(ForceGuideView view)
    {
        view.NameTxt = Kit.Text(TextStyle.Heading with { Size = 16, Color = Theme.Info }).OneLine().Named("Name");
        view.ContentTxt = Kit.Text(Speech).Named("Speech");
        view.CharacterImg = Kit.Icon(size: PortraitSize).Named("Portrait").Pinned(Pin.BottomLeft, Theme.Gap, 0);
        var hint = Kit.Row(Kit.Label("UI_Guide_Continue", TextStyle.Caption).OneLine(), Kit.Icon(Glyphs.Next, 14).Tinted(Theme.Muted))
            .Spaced(2).Named("ContinueHint");
        // The left padding keeps the words clear of the portrait, which stands on the box's lower
        // left corner.
        var padding = new Insets(PortraitSize + Theme.Wide, 20, Theme.Margin, 20);
        var box = SpeechSheet(view, "ContentBox", padding, view.CharacterImg.Owner, Kit.Line(view.NameTxt, hint), view.ContentTxt, view.CharacterImg)
            .MinHeight(DialogueMinHeight);
        (view.ContentBox, view.ContinueHint) = (box.Owner, hint.Owner);
        return box;
    }

    private static StackLayout Narration(ForceGuideView view)
    {
        // Without a portrait KeepClearOf never offers the low shape, so this box goes straight
        // from full width to narrow.
        var box = SpeechSheet(view, "NoNPCContentBox", new Insets(Theme.Margin), portrait: null, view.NoNPCContentTxt = Kit.Text(Speech).Centered());
        view.NoNPCContentBox = box.Owner;
        return box;
    }

    /// <summary>Lets clicks through to the catcher, so that one on the words goes on too.</summary>
    private static StackLayout SpeechSheet(ForceGuideView view, string name, Insets padding, SceneObject? portrait, params Component[] content)
    {
        // KeepClearOf takes the hole's position relative to its mask and places the box relative
        // to the window's layer, so both parents must cover the same area. The low scale is 128 /
        // 176, about 0.73.
        var placement = new KeepClearOf
        {
            Target = view.ClickHole.Center,
            Avoid = [view.SkipBtn.Rect],
            Portrait = portrait,
            LowPortraitScale = LowPortraitSize / PortraitSize,
            Width = DialogueWidth,
            Padding = padding,
            LowPadding = padding with { Left = LowPortraitSize + Theme.Wide },
            NarrowPadding = padding with { Left = Theme.Margin },
        };
        // Width and padding must match KeepClearOf's full shape, because it starts in that shape
        // and sets them only when the shape changes. The pin must stay at the bottom centre, since
        // it writes positions measured from there.
        return Kit.Sheet(content).Spaced(6).Blocking(false).Width(DialogueWidth).Padded(padding).Named(name).Pinned(Pin.Bottom, Theme.Margin)
            .Hidden().With(placement);
    }

    /// <summary>
    /// The question sits on the outer layer, which stays active, so that its OnStart can hook up
    /// the skip button while the inner box is still hidden.
    /// </summary>
    private static UiRect SkipConfirmation(ForceGuideView view)
    {
        var question = new SkipQuestion
        {
            View = view,
            Yes = Kit.Button("UI_Guide_Skip").Named("SkipSure"),
            No = Kit.Button("UI_Guide_KeepGoing", ButtonStyle.Main).Named("SkipCancel"),
        };
        var sheet = Kit.Sheet(
            Kit.Label("UI_Guide_SkipTitle", TextStyle.Title).Centered(),
            Kit.Label("UI_Guide_SkipText").Centered(),
            Kit.Actions(question.Yes, question.No));
        var box = Kit.Layer("SkipQuestion", Kit.Backdrop(), sheet.Width(Theme.NarrowWindow).Pinned(Pin.Center).Popping()).Hidden();
        question.Box = box.Owner;
        return Kit.Layer("Skip", box).With(question);
    }

    private static BlackHole Mask(string name, Color color, UiRect hole, bool blocks = false)
    {
        var mask = new BlackHole { Center = hole };
        // The four strips surround the hole. With blocks set they stop clicks even when their
        // colour is fully transparent, which is how the click mask works; the dark mask only dims
        // and lets clicks through.
        Picture Strip(string side) => Kit.Shape(color, radius: 0).Named(side).Blocking(blocks);

        Kit.Layer(
            name,
            mask.LeftImg = Strip("Left"),
            mask.RightImg = Strip("Right"),
            mask.TopImg = Strip("Top"),
            mask.BottonImg = Strip("Bottom"),
            hole).With(mask);
        return mask;
    }

    /// <summary>Fills the margin of the dark mask's hole, fading from the mask's colour to nothing at the target.</summary>
    private static UiRect Spotlight()
    {
        var fade = ContentCatalog.LoadSprite("guide_spotlight");
        // Slicing keeps the border's thickness while the middle stretches, so the fade stays
        // equally wide around a target of any size. The border is a length in the interface's
        // units times the sprite's density. A new sprite is made so that the loaded one keeps its
        // own border.
        var sliced = new Sprite(fade.Texture) { Density = fade.Density, Border = new(ForceGuideView.HoleMargin / 2 * fade.Density) };
        return Point("Center").With(new Picture { Sprite = sliced, Mode = PictureMode.Sliced, Color = Dimming });
    }

    /// <summary>A rectangle around the middle of its parent, for a view to move and size.</summary>
    private static UiRect Point(string name, params Component[] children) => new SceneObject(name).Rect.Sized(0).Containing(children);

    /// <summary>An outline that sends out ripples.</summary>
    private static UiRect Frame(string name, float radius)
    {
        var ripple = new MotionClip("Ripple", PulseSeconds, loops: true).Pose<Box>("", Spread, Ease.OutQuad);
        // One outline stands still while the other ripples; the negative inset puts the still one
        // 6 units outside the target.
        return Point(name, Kit.Highlight(radius).Fill(-FrameGap), Kit.Highlight(radius).Playing(ripple)).Hidden();

        static void Spread(Box ring, float progress)
        {
            // The ring runs from 6 to 18 units outside the target and fades from opaque to nothing
            // on the way, so its jump back at the loop's start comes while it is invisible.
            ring.Rect.Stretch(-FrameGap - progress * 12);
            ring.Color = ring.Color with { A = 1 - progress };
        }
    }

    /// <summary>Taps a little below and to the right of its parent's middle, where it leaves a caption readable.</summary>
    private static Picture Hand()
    {
        // The cosine makes the loop seamless: the hand is at (48, -39) when progress is 0 or 1,
        // and at (40, -29) halfway.
        var tap = new MotionClip("Tap", PulseSeconds, loops: true).Pose(
            "", (hand, progress) => hand.LocalPosition = new Vector3(44, -34, 0) + new Vector3(4, -5, 0) * MathF.Cos(progress * MathF.Tau));
        return Kit.Icon("guide_hand", HandSize).Named("Hand").Playing(tap);
    }
}
