namespace Roadstead.Content.Scenes;

/// <summary>Controls of the developer tools. Their captions are plain English, which needs no text table.</summary>
internal static class DevKit
{
    public static Button Button(string name, string caption, ButtonStyle? style = null)
    {
        var button = Kit.Button(textId: null, style).Named(name);
        button.FirstLabel().Text = caption;
        return button;
    }

    public static Toggle Tab(string name, string caption, bool isOn = false)
    {
        var tab = Kit.PlainTab(textId: null, isOn).Named(name);
        tab.FirstLabel().Text = caption;
        return tab;
    }

    public static StackLayout Section(string title, params Component[] children) =>
        Kit.Column([Kit.Text(title, TextStyle.Section), .. children]);

    /// <summary>Buttons in equal columns.</summary>
    public static GridLayout Buttons(int columns, params Component[] buttons) => Kit.Grid(columns, Theme.ButtonHeight, buttons);
}
