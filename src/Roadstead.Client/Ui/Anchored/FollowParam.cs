namespace Roadstead.Client.Ui;

/// <summary>How a panel follows a scene object.</summary>
public class FollowParam
{
    public Camera? FollowCamera;

    /// <summary>Added to the target's position, in world units.</summary>
    public Vector3 Offset;
    public SceneObject? Target;

    /// <summary>The bare name of the panel's template.</summary>
    public string uiViewName = "";

    /// <summary>The panel's parent, centred on the canvas; the scene's panel root when null.</summary>
    public UiRect? TargetUi;

    /// <summary>Added to the projected position, in canvas units.</summary>
    public Vector2 UiOffset;

    /// <summary>Whether the panel stays in front of the panels made or shown after it: a building's menu takes clicks, the marks of the city do not.</summary>
    public bool InFront;
}
