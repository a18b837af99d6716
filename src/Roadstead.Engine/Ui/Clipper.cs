namespace Roadstead.Engine.Ui;

/// <summary>Hides whatever its descendants draw outside its rectangle, from the eye and from pointers.</summary>
public sealed class Clipper : UiComponent
{
    protected override void OnEnable()
    {
        Owner.Clippers++;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Owner.Clippers--;
        base.OnDisable();
    }
}
