namespace Roadstead.Testing;

public partial class EngineRig
{
    /// <summary>
    /// Fails if a label, on the whole screen or below one object, does not fit its rectangle, runs into another or is drawn in
    /// fewer than <paramref name="leastPixels"/>.
    /// </summary>
    /// <remarks>Only labels on the same surface can collide, since windows may cover each other.</remarks>
    public void AssertLegible(string? path = null, float leastPixels = 0)
    {
        UiLayout.Refresh();
        var labels = ShownLabels(path).Where(label => label.Owner.GetInParents<TextField>() is null).ToList();
        var faults = labels.Where(label => label.Overflows).Select(label => $"'{label.Text}' does not fit '{label.Owner}'.").ToList();
        faults.AddRange(labels.Where(label => PixelsOf(label) < leastPixels)
            .Select(label => $"'{label.Text}' of '{label.Owner}' is drawn in {PixelsOf(label):0.#} pixels."));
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

    /// <summary>How many screen pixels the label's text is tall: its size in units times the screen length of one upward unit.</summary>
    private static float PixelsOf(Label label) =>
        label.FontSize * Vector2.Distance(label.Rect.LocalToScreen(Vector2.Zero), label.Rect.LocalToScreen(OneUnitUp));

    private static readonly Vector2 OneUnitUp = new(0, 1);

    private static Rect InkOf(Label label) =>
        Rect.Between(label.Rect.LocalToScreen(label.TextArea.Min), label.Rect.LocalToScreen(label.TextArea.Max));
}
