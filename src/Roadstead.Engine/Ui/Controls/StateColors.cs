namespace Roadstead.Engine.Ui;

/// <summary>The colours that one graphic takes on in a control's states. Where none is given it keeps its own.</summary>
public sealed record StateColors(UiGraphic Target)
{
    public Color? Hovered { get; init; }

    public Color? Pressed { get; init; }

    public Color? Disabled { get; init; }

    /// <summary>While a toggle is on or a text field has the keyboard. Only the disabled colour holds over it.</summary>
    public Color? Chosen { get; init; }
}
