namespace Roadstead.Client.Ui;

/// <summary>The open and close animations; the value is written into the window animator's parameter.</summary>
public enum WindowAni
{
    DefaultOpen = 0,
    PopupOpen = 1,
    AlphaFadeOpen = 2,
    LeftInOpen = 3,
    PopupClose = 4,
    AlphaFadeClose = 5,
    LeftOutClose = 6,
    DefaultClose = 7,
    DownToUpOpen = 8,
    DownToUpClose = 9,

    /// <summary>Closes at once.</summary>
    CloseAniNone = 10,
}
