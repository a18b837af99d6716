namespace Roadstead.Client.Foundation;

/// <summary>Replaces, once and for good, the text id that each of its labels shows by the text of that id.</summary>
public sealed class I18nText : Component
{
    public Label[] StaticTexts = [];

    protected override void OnStart()
    {
        foreach (var label in StaticTexts)
            label.Text = LangUtil.GetString(label.Text);
    }
}
