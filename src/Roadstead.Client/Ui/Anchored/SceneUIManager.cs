using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>
/// Keeps panels over the scene objects that they belong to. Whoever asks for a panel destroys it;
/// one whose target is gone or inactive stays where it is, and a hidden one is placed when it is shown again.
/// </summary>
public class SceneUIManager : Component
{
    /// <summary>The default parent of the panels, centred on its canvas.</summary>
    public SceneObject SceneUITrans = null!;

    private readonly Dictionary<SceneObject, FollowParam> _followMap = [];

    /// <summary>The manager that woke last; null before one has.</summary>
    public static SceneUIManager Instance { get; private set; } = null!;

    public IReadOnlyDictionary<SceneObject, FollowParam> FollowMap => _followMap;

    /// <summary>Makes the panel that <paramref name="param"/> names; null when its template is missing.</summary>
    public static SceneObject? AddFollowUI(FollowParam param)
    {
        if (Assets.Load<SceneObject>(FileUtil.GetFileFullPath(param.uiViewName)) is not { } template)
            return null;

        var panel = Utility.AddChildGameObjectAsLastSibling(template, Instance.ParentFor(param));
        Instance.Follow(panel, param);
        return panel;
    }

    /// <summary>Adopts a panel that already exists.</summary>
    public static void AddFollowUI(FollowParam param, SceneObject UI)
    {
        Utility.setChildSibling(UI, Instance.ParentFor(param));
        Instance.Follow(UI, param);
    }

    /// <summary>Shows a hidden panel again, over its target and in front of the others, as a new one would be.</summary>
    public static void ShowAgain(SceneObject panel)
    {
        panel.MoveLast();
        panel.SetActive(true);
        if (Instance._followMap.TryGetValue(panel, out var param))
            Place(panel, param, Vector2.Zero);
    }

    public static void RemoveFollowUI(SceneObject FollowUI)
    {
        Instance._followMap.Remove(FollowUI);
        FollowUI.Destroy();
    }

    public SceneObject UiRoot() => SceneUITrans;

    protected override void OnWake() => Instance = this;

    protected override void OnLateUpdate()
    {
        foreach (var (panel, param) in _followMap)
        {
            if (!panel.IsAlive())
                _followMap.Remove(panel);
            else if (panel.IsActiveSelf && param.Target is { IsActiveSelf: true })
                Place(panel, param, param.UiOffset);

            if (param.InFront && panel.IsAlive() && panel.IsActiveSelf && panel.Parent is { } parent && !IsInFront(parent.Children[^1]))
                panel.MoveLast();
        }
    }

    private bool IsInFront(SceneObject panel) => _followMap.TryGetValue(panel, out var param) && param.InFront;

    private static void Place(SceneObject panel, FollowParam param, Vector2 uiOffset)
    {
        if (param.Target.IsAlive() && param.FollowCamera.IsAlive())
        {
            var position = Utility.GetCanvasPositionFromWorldPosition(param.Target.Position + param.Offset, param.FollowCamera);
            panel.LocalPosition = new Vector3(position + uiOffset, 0);
        }
    }

    private SceneObject ParentFor(FollowParam param) => param.TargetUi?.Owner ?? SceneUITrans;

    private void Follow(SceneObject panel, FollowParam param)
    {
        Place(panel, param, Vector2.Zero);
        _followMap[panel] = param;
    }
}
