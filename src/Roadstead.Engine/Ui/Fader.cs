namespace Roadstead.Engine.Ui;

/// <summary>Fades everything on and below its object as one.</summary>
public sealed class Fader : UiComponent
{
    public float Alpha { get; set => SetOrder(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When false, pointers pass through the whole group.</summary>
    public bool BlocksPointer { get; set => SetOrder(ref field, value); } = true;
}
