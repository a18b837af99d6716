using Roadstead.Client.Foundation;

namespace Roadstead.Content;

public static partial class Kit
{
    private const string OneColorPrefix = "glyph_";

    /// <summary>The text of an id, in the player's language. With null, a label that its view fills.</summary>
    public static Label Label(string? textId, TextStyle? style = null)
    {
        var label = Text("", style);
        return textId is null ? label : label.With(new TextLocalizer { Key = TextLocalizer.StartParams + textId });
    }

    /// <summary>A label that its view fills, or that shows the same in every language.</summary>
    public static Label Text(string literal = "", TextStyle? style = null) =>
        Part("Text", new Label { Text = literal }).Styled(style ?? TextStyle.Body);

    public static Label Text(TextStyle style) => Text("", style);

    /// <summary>A number or a name that stays on one line.</summary>
    public static Label Value(string literal = "") => Text(literal, TextStyle.Strong).OneLine();

    /// <summary>A square picture. Without a sprite's name, one that its view fills. One-colour sprites are in ink unless tinted.</summary>
    public static Picture Icon(string? spriteName = null, float size = Theme.Icon)
    {
        var isOneColor = spriteName?.StartsWith(OneColorPrefix, StringComparison.Ordinal) == true;
        var icon = isOneColor ? new Symbol { Color = Theme.Ink } : new Picture();
        (icon.Sprite, icon.KeepAspect) = (spriteName is null ? null : ContentCatalog.LoadSprite(spriteName), true);
        return Part("Icon", icon).Sized(size);
    }

    /// <summary>One of the <see cref="Glyphs"/>, in ink unless tinted.</summary>
    public static Symbol Icon(SymbolShape shape, float size = Theme.Icon) =>
        Part("Icon", new Symbol { Shape = shape, Color = Theme.Ink, KeepAspect = true }).Sized(size);

    /// <summary>An icon with its number close beside it.</summary>
    public static StackLayout Amount(Picture icon, Label number) => Row(icon, number.OneLine()).Spaced(Theme.Tight).Named("Amount");
}
