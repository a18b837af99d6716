namespace Roadstead.Content;

/// <summary>Shows a note while a list has no cell to show.</summary>
public sealed class EmptyNote : Component
{
    public SceneObject Content = null!;
    public SceneObject Note = null!;

    protected override void OnLateUpdate()
    {
        var isEmpty = true;
        for (var i = 0; isEmpty && i < Content.Children.Count; i++)
            isEmpty = !Content.Children[i].IsActive;

        Note.SetActive(isEmpty);
    }
}
