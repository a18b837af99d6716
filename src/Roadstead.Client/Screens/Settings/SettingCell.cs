namespace Roadstead.Client.Screens;

/// <summary>A button that writes its type to the console.</summary>
public class SettingCell : Component
{
    public Button FunButton = null!;
    public int Type;

    protected override void OnEnable() => FunButton.Clicked.Add(OnClick);

    protected override void OnDisable() => FunButton.Clicked.Remove(OnClick);

    private void OnClick() => EngineLog.Message(FormattableString.Invariant($"ButtonClick Type= {Type}"));
}
