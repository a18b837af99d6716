namespace Roadstead.Client.Startup;

/// <summary>One swap from a scene to another. The four lists name root objects.</summary>
public sealed class LoadSceneItem
{
    public string UnLoadSceneName = "";
    public string LoadSceneName = "";

    /// <summary>Whether the scene-load mask covers the swap.</summary>
    public bool CanMask;

    /// <summary>Seconds for which the mask stays over a newly loaded scene.</summary>
    public float WaitCloseMaskTime;

    public List<string> ActiveGameObjectList = [];
    public List<string> DeactiveGameObjectList = [];

    /// <summary>Kept, active, in the scene that is left. A scene of which anything is kept stays loaded.</summary>
    public List<string> UnloadActiveGameObjectList = [];

    /// <summary>Kept, inactive, in the scene that is left.</summary>
    public List<string> UnloadDeactiveGameObjectList = [];
}
