namespace Roadstead.Client.Screens;

/// <summary>How far a slider must go for the tutorial to count it as dragged.</summary>
public enum DragType
{
    /// <summary>Any change counts.</summary>
    None = 0,
    NotMin = 1,
    MustMax = 2,
}
