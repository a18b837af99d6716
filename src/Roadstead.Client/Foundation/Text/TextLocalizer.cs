namespace Roadstead.Client.Foundation;

/// <summary>Writes the text of its key into the label beside it, each time it is enabled.</summary>
public class TextLocalizer : Component
{
    public const string StartParams = "@Id_";

    /// <summary><see cref="StartParams"/> and a text id. Any other key leaves the label alone.</summary>
    public string Key = StartParams;

    private string _id = "";
    private Label? _label;

    protected override void OnEnable()
    {
        if (Key?.StartsWith(StartParams, StringComparison.Ordinal) != true)
            return;

        _id = Key[StartParams.Length..];
        ShowText();
        LangUtil.LangEnumChangeEvent += OnLanguageChangeAction;
    }

    protected override void OnDisable() => LangUtil.LangEnumChangeEvent -= OnLanguageChangeAction;

    protected virtual void OnLanguageChangeAction() => ShowText();

    private void ShowText() => (_label ??= Owner.Require<Label>()).Text = LangUtil.GetString(_id);
}
