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
}
