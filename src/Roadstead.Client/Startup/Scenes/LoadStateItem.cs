namespace Roadstead.Client.Startup;

/// <summary>The ways in which a scene-flow state reaches one target scene: an entry for each scene that it may start from.</summary>
public sealed class LoadStateItem
{
    public string SceneName = "";
    public List<LoadSceneItem> LoadSceneItemList = [];
}
