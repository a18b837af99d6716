namespace Roadstead.Testing;

public partial class EngineRig
{
    /// <summary>Fails if a label, on the whole screen or below one object, does not fit its rectangle or runs into another.</summary>
    /// <remarks>Only labels on the same surface can collide, since windows may cover each other.</remarks>
    public void AssertLegible(string? path = null)
    {
        UiLayout.Refresh();
        var labels = ShownLabels(path).Where(label => label.Owner.GetInParents<TextField>() is null).ToList();
        var faults = labels.Where(label => label.Overflows).Select(label => $"'{label.Text}' does not fit '{label.Owner}'.").ToList();
        foreach (var (index, label) in labels.Index())
        {
            faults.AddRange(labels.Skip(index + 1)
                .Where(other => SurfaceOf(other.Owner) == SurfaceOf(label.Owner))
                .Where(other => InkOf(label).Intersect(InkOf(other)) is { Width: > 1, Height: > 1 })
                .Select(other => $"'{label.Text}' of '{label.Owner}' overlaps '{other.Text}' of '{other.Owner}'."));
        }

        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join('\n', faults));
    }

    /// <summary>The nearest thing that a label is written on: whatever stops pointers also hides what lies behind it.</summary>
    private static SceneObject SurfaceOf(SceneObject item) =>
        item.Parent is null || item.Get<UiCanvas>() is not null || item.Get<UiGraphic>() is { BlocksPointer: true }
            ? item
            : SurfaceOf(item.Parent);

    private static Rect InkOf(Label label) =>
        Rect.Between(label.Rect.LocalToScreen(label.TextArea.Min), label.Rect.LocalToScreen(label.TextArea.Max));
}
