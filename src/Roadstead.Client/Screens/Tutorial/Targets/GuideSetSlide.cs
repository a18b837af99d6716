namespace Roadstead.Client.Screens;

/// <summary>Marks a slider that a tutorial step may ask the player to drag.</summary>
public sealed class GuideSetSlide : Component
{
    public Slider Bar = null!;

    /// <summary>The name that Guide rows use.</summary>
    public string BarName = "";
    public DragType Typ;

    public void OnValueChange(float value)
    {
        var isFarEnough = Typ switch
        {
            DragType.None => true,
            DragType.NotMin => Bar.Value > Bar.Min,
            DragType.MustMax => Bar.Value >= Bar.Max,
            _ => false,
        };
        if (isFarEnough)
            ForceGuideManager.Instance.SetDragRect(BarName);
    }

    protected override void OnStart() => Bar.Changed.Add(OnValueChange);
}
