namespace Roadstead.Client.Ui;

/// <summary>Wraps an engine button, which fires on release, with the game's click interval and red point.</summary>
public class ZyqOriginalButton : ZyqButtonBase
{
    public Button? OriginalButton;

    public void OnButtonClick()
    {
        if (TryAcceptClick())
            onValueChanged?.Invoke();
    }

    protected override void OnStart() => OriginalButton?.Clicked.Add(OnButtonClick);

    protected override void UpdateShow() => OriginalButton?.Interactable = Interactable;
}
