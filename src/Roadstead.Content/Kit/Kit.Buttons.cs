using Roadstead.Client.Ui;

namespace Roadstead.Content;

public static partial class Kit
{
    private const float LipHeight = 4;
    private const float MinButtonWidth = 96;
    private const float HudButtonSize = 76;
    private const float MainHudButtonSize = 96;

    /// <summary>A button with a caption; secondary by default. With null for the id, its view fills the caption.</summary>
    public static Button Button(string? textId, ButtonStyle? style = null) => Button(style ?? ButtonStyle.Secondary, Caption(textId));

    /// <summary>A button around a row of anything.</summary>
    public static Button Button(ButtonStyle style, params Component[] content) => Dress(new Button(), style, ButtonRow(content));

    /// <summary>A tall button with a price or a duration under its caption.</summary>
    public static Button TwoLineButton(string? textId, Component detail, ButtonStyle? style = null)
    {
        foreach (var label in detail.Owner.GetAllInChildren<Label>(includeInactive: true))
            label.OneLine().FontSize = TextStyle.Caption.Size;
        var body = Column(Caption(textId), detail).Spaced(0).Centered().Padded(Theme.Wide, Theme.Tight);
        return Dress(new Button(), style ?? ButtonStyle.Secondary, body.MinWidth(MinButtonWidth).MinHeight(Theme.TallButtonHeight));
    }

    public static Button IconButton(SymbolShape shape, ButtonStyle? style = null) => IconButton(Icon(shape, Theme.Margin), style);

    public static Button IconButton(Picture icon, ButtonStyle? style = null) =>
        Dress(new Button(), style ?? ButtonStyle.Secondary, Row(icon).Centered().Sized(Theme.Target));

    /// <summary>A square button over the city, with its caption under its icon. The main one is larger.</summary>
    public static Button HudButton(Picture icon, string? textId, bool isMain = false)
    {
        var size = isMain ? MainHudButtonSize : HudButtonSize;
        var caption = isMain ? Caption(textId) : Label(textId, TextStyle.HudSmall).OneLine();
        var body = Column(icon.Sized(isMain ? Theme.LargeIcon : 36), caption).Spaced(2).Centered().Padded(Theme.Gap, 0);
        return Dress(new Button(), isMain ? ButtonStyle.Main : ButtonStyle.Hud, body.MinWidth(size).Height(size));
    }

    /// <summary>Turns a row or a column, as it is laid out, into a button: a card, unless a style says otherwise.</summary>
    public static Button Clickable(StackLayout body, ButtonStyle? style = null) =>
        Dress(new Button(), style ?? ButtonStyle.Card, body.Padding == default ? body.Padded(Theme.Wide, 12) : body);

    /// <summary>A button that draws nothing and fills its parent.</summary>
    public static Button ClickArea(string name) => Part(name, new Button()).With(new Picture { BlocksPointer = true }).Fill();

    /// <summary>A button that fires when pressed rather than when released, and repeats while held only if asked to.</summary>
    public static ZyqButton PressButton(string? textId, ButtonStyle? style = null, bool repeats = false) =>
        PressButton(style ?? ButtonStyle.Secondary, ButtonRow(Caption(textId)), repeats);

    public static ZyqButton PressButton(ButtonStyle style, StackLayout body, bool repeats = false)
    {
        var disabled = Shape(style.Disabled, Theme.ButtonRadius).Named("Disabled").Fill().Hidden();
        body.Owner.Add(disabled.Owner).MoveFirst();
        var look = Dress(new Control(), style, body);
        var caption = look.Owner.GetInChildren<Label>(includeInactive: true);
        var textColor = caption?.Color ?? Theme.Ink;
        return look.Owner.Add(new ZyqButton
        {
            EnableLongPress = repeats,
            BtnDisableObj = disabled.Owner,
            ButtonTxt = caption,
            SetColor = true,
            NormalColor = textColor,
            DownColor = textColor,
            DisableColor = style.DisabledText,
        });
    }

    /// <summary>Gives a raised button with a caption a hidden face in another style, for its view to show.</summary>
    public static Box SecondFace(Button button, ButtonStyle style)
    {
        var face = Shape(style.Face, Theme.ButtonRadius).Fill(new Insets(0, 0, 0, LipHeight));
        var lip = Shape(style.Lip ?? style.Face, Theme.ButtonRadius).Named("SecondFace").Fill().Containing(face).Hidden();
        button.Colors.Add(new StateColors(face) { Hovered = style.Hovered, Pressed = style.Pressed, Disabled = style.Disabled });
        button.Containing(lip).FirstLabel().Owner.MoveLast();
        return lip;
    }

    /// <summary>The buttons at the foot of a window, sharing its width. The main action comes last.</summary>
    public static StackLayout Actions(params Component[] buttons) =>
        Row([.. buttons.Select(button => button.Grow())]).Spaced(Theme.Wide).Aligned(Alignment.Stretch).Named("Actions");

    /// <summary>A label in the type of a button's caption.</summary>
    public static Label Caption(string? textId) => Label(textId, TextStyle.Heading with { Size = 17 }).OneLine();

    private static StackLayout ButtonRow(params Component[] content) =>
        Row(content).Centered().Padded(20, Theme.Tight).MinWidth(MinButtonWidth).MinHeight(Theme.ButtonHeight);

    private static T Dress<T>(T control, ButtonStyle style, StackLayout body) where T : Control
    {
        if (style.Text is { } textColor)
        {
            var graphics = body.Owner.GetAllInChildren<UiGraphic>(includeInactive: true);
            foreach (var ink in graphics.Where(graphic => graphic is Engine.Ui.Label or Symbol))
                control.Colors.Add(new StateColors(ink.Tinted(textColor)) { Disabled = style.DisabledText });
        }

        var face = body.Named("Button").Backed(style.Lip ?? style.Face, Theme.ButtonRadius).Blocking();
        if (style.Lip is not null)
        {
            control.Colors.Add(new StateColors(face) { Disabled = style.Disabled });
            body.Padding = body.Padding with { Bottom = body.Padding.Bottom + LipHeight - 1 };
            face = Shape(style.Face, Theme.ButtonRadius).Named("Face").Fill(new Insets(0, 0, 0, LipHeight));
            body.Owner.Add(face.Owner).MoveFirst();
        }

        control.Colors.Add(new StateColors(face) { Hovered = style.Hovered, Pressed = style.Pressed, Disabled = style.Disabled });
        AttachClickSound(body.Owner, isToggle: control is Toggle);
        return body.Owner.Add(control);
    }
}
