namespace Roadstead.Client.Ui;

/// <summary>The kind of body that a message box shows.</summary>
public enum MessageTipType
{
    /// <summary>A text.</summary>
    CommonTips = 0,

    /// <summary>An item panel, left empty.</summary>
    ItemTips = 1,

    /// <summary>An item panel with icon, name and description.</summary>
    ItemLikeTips = 2,
}
