namespace Roadstead.Client.Ui;

/// <summary>
/// Marks the label beside it with a style, and turns it black when enabled. The tables describe the styles;
/// nothing applies them.
/// </summary>
public class TextHelper : Component
{
    public UITextEnum EnumType;

    public static IReadOnlyList<int> TextFontSizes { get; } = [150, 80, 50, 34, 25, 30, 68, 68, 68];

    public static IReadOnlyList<string> HexColors { get; } = ["FFFFFF", "", "", "BEBEBE", "", "7C7C7C", "313131", "A01F0C", "730000"];

    public static IReadOnlyList<string> TextFonts { get; } = ["", "", "", "", "", "", "", "", "BNum"];

    public Label? Text => field ??= Owner.Get<Label>();

    /// <summary>The opaque colour of the first six hexadecimal digits.</summary>
    public static Color HexToColor(string hex) => Color.Hex(Convert.ToUInt32(hex[..6], 16));

    public UITextEnum GetTextEnumType() => EnumType;

    public string GetTextFont() => TextFonts[(int)EnumType];

    protected override void OnEnable() => Text?.Color = Color.Black;
}
