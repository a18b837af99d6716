namespace Roadstead.Client.Screens;

/// <summary>Shows one of a list of objects.</summary>
public sealed class ChoseShow : Component
{
    public List<SceneObject> Choices = [];

    /// <summary>A position outside the list shows none.</summary>
    public void SetIndex(int a)
    {
        Choices.ForEach(choice => choice.SetActive(false));
        Choices.ElementAtOrDefault(a)?.SetActive(true);
    }
}
