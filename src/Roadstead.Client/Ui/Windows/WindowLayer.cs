namespace Roadstead.Client.Ui;

/// <summary>Where a window opens, bottom to top. The layer decides whether an instance is reused, stacked and animated.</summary>
public enum WindowLayer
{
    /// <summary>One lasting instance per name; closing hides it.</summary>
    SinglePVEUI = 0,

    /// <summary>One lasting instance per name; closing hides it.</summary>
    GameGui = 1,

    /// <summary>A stack of which only the top is shown, above the mask. An open instance is reused.</summary>
    Window = 2,
    Overlay = 3,

    /// <summary>A stack that stays shown. Every open makes a new instance.</summary>
    Popup = 4,

    /// <summary>Only the latest window is remembered.</summary>
    Guide = 5,
    Tip = 6,
    Error = 7,
}
