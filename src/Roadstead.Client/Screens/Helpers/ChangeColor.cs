namespace Roadstead.Client.Screens;

/// <summary>Forces one colour, every frame, on all pictures and texts that are shown at or below its object.</summary>
public sealed class ChangeColor : Component
{
    public Color MColor = Color.White;

    public void ChangeColors(Color cl)
    {
        foreach (var graphic in Owner.GetAllInChildren<UiGraphic>())
            graphic.Color = cl;
    }

    protected override void OnEnable() => ChangeColors(MColor);

    protected override void OnUpdate() => ChangeColors(MColor);
}
