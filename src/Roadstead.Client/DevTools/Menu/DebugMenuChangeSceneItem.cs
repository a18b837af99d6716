namespace Roadstead.Client.DevTools;

/// <summary>The page that lists the scenes of the build and loads one in place of all others.</summary>
public sealed class DebugMenuChangeSceneItem : DebugMenuItemBase
{
    /// <summary>The button that was made for each scene's full path.</summary>
    public static readonly Dictionary<string, DebugMenuSceneButton> ScenePathNameDic = [];

    /// <summary>The template of a scene's button.</summary>
    public DebugMenuSceneButton DebugMenuItemButton = null!;

    public SceneObject ButtonsParent = null!;

    /// <summary>Names, without their folders, that get no button.</summary>
    public List<string> ExcludedScenes = ["SelectScene"];

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var path in Stage.BuildScenes)
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            if (!ExcludedScenes.Contains(name))
                ScenePathNameDic.GetOrCopy(path, DebugMenuItemButton, ButtonsParent).SetData(name, () => Load(path));
        }
    }

    private void Load(string path)
    {
        Stage.Load(path);
        OnCloseButton();
    }
}
