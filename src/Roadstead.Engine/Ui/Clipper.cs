namespace Roadstead.Engine.Ui;

/// <summary>Hides whatever its descendants draw outside its rectangle, from the eye and from pointers.</summary>
public sealed class Clipper : UiComponent;
