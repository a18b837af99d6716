namespace Roadstead.Client.Ui;

/// <summary>
/// A request for a message box. Each button shows only when its action is set, and the action runs after the box
/// has closed.
/// </summary>
public class MessageBoxInfo
{
    public MessageBoxInfo()
    {
    }

    public MessageBoxInfo(
        string title,
        string contents,
        Action? confirnAction = null,
        string confirmText = "",
        string cancelText = "",
        Action? cancelAction = null,
        bool dontClose = false)
    {
        Title = title;
        Contents = contents;
        ConfirnAction = confirnAction;
        ConfirmText = confirmText;
        CancelText = cancelText;
        CancelAction = cancelAction;
        DontClose = dontClose;
    }

    public string Title { get; set; } = "";

    /// <summary>The item's name, for <see cref="MessageTipType.ItemLikeTips"/>.</summary>
    public string Name { get; set; } = "";

    public string Contents { get; set; } = "";

    public Action? ConfirnAction { get; set; }

    /// <summary>The confirm button's label; a standard one when empty.</summary>
    public string? ConfirmText { get; set; } = "";

    public string CancelText { get; set; } = "";

    public Action? CancelAction { get; set; }

    /// <summary>Runs however the box closes, before the action of any button.</summary>
    public Action? ClosedAction { get; set; }

    /// <summary>A tap on the background leaves the box open.</summary>
    public bool DontClose { get; set; }

    public int ItemId { get; set; }

    public MessageTipType MessageTypo { get; set; }

    /// <summary>The item's sprite, for <see cref="MessageTipType.ItemLikeTips"/>.</summary>
    public string IconName { get; set; } = "";

    public Action? UnlockAciton { get; set; }

    public string UnlockBtnText { get; set; } = "";

    /// <summary>The price on the unlock button; 0 or less is free.</summary>
    public long Gold { get; set; }

    /// <summary>A plain box, without the title bar.</summary>
    public bool IsSample { get; set; }
}
