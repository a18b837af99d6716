namespace Roadstead.Engine.Ui;

/// <summary>Fades everything on and below its object as one.</summary>
public sealed class Fader : UiComponent
{
    public float Alpha { get; set => SetLook(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>When false, pointers pass through the whole group.</summary>
    public bool BlocksPointer { get; set => SetLook(ref field, value); } = true;

    [NotCloned]
    private Fades? _fades;

    /// <summary>This fader within those above it; a fader has one place in the tree, so the same one serves each new paint order.</summary>
    internal Fades Within(Fades? outer) => _fades is { } fades && fades.Outer == outer ? fades : _fades = new Fades(this, outer);
}
