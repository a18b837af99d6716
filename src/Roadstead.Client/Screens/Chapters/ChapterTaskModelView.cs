namespace Roadstead.Client.Screens;

/// <summary>The current chapter, and the rows that have been made for tasks.</summary>
public class ChapterTaskModelView : CurrentChapterModelView
{
    /// <summary>By task id. The rows of an earlier chapter stay, hidden.</summary>
    public Dictionary<int, ChapterTaskItemModelView> DicChapterTaskItems { get; } = [];

    /// <summary>Hides every row; the view shows those of the chapter again in the same frame.</summary>
    public override void UpdateData()
    {
        foreach (var row in DicChapterTaskItems.Values)
            row.Owner.SetActive(false);
        base.UpdateData();
    }
}
