namespace Roadstead.Client.Ui;

/// <summary>One item of a <see cref="ScrollCore"/>.</summary>
public class ScrollBase
{
    /// <summary>The place in the list: given by the owner for an insertion, and kept up to date by the list.</summary>
    public int Index;

    /// <summary>The owner's own index, which the object is told when the item is inserted.</summary>
    public int DataIndex;
    public int Width;
    public int Height;

    /// <summary>An extra value for the object; 0 for none.</summary>
    public int SpecialData;

    /// <summary>The template; one of those that the pool preloads.</summary>
    public SceneObject Trans = null!;
}
