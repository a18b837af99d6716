using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>Creates, stacks, animates and destroys all windows. A window is a copy of a template, and bears that template's name.</summary>
public partial class WinManager : Component
{
    public const string AnimatorPath = "Animator/UiAnimator1";

    /// <summary>The integer parameter of a window's animator that holds its <see cref="WindowAni"/>.</summary>
    public const string AnimatorParameter = "UiAnimatorId";

    public SceneObject SinglePVEUI = null!;
    public SceneObject GameGui = null!;
    public SceneObject Window = null!;
    public SceneObject Overlay = null!;
    public SceneObject Popup = null!;
    public SceneObject Guide = null!;
    public SceneObject Tip = null!;
    public SceneObject Error = null!;

    /// <summary>The shade beneath the topmost stacked window; a child of <see cref="Window"/>.</summary>
    public SceneObject MaskLayer = null!;
    public SceneObject MaskUiLayer = null!;

    /// <summary>The manager that woke last; null before one has.</summary>
    public static WinManager InstanceWin { get; private set; } = null!;

    public static bool IsWinManagerReady { get; private set; }

    /// <summary>The window animator that was driven last.</summary>
    public StateAnimator? UiAnimator { get; private set; }

    /// <summary>Templates that open without a load, by window name.</summary>
    public Dictionary<string, SceneObject> PreloadFiles { get; } = [];

    /// <summary>The window names that <see cref="StartPreLoadFile"/> loads.</summary>
    public List<string> PreLoadList { get; } = [];

    protected StackList<SceneObject> WindowStacks { get; } = [];

    protected StackList<SceneObject> PopupStacks { get; } = [];

    protected Dictionary<string, SceneObject> PVEUIMap { get; } = [];

    protected Dictionary<string, SceneObject> GameGuiMap { get; } = [];

    protected Dictionary<string, SceneObject> GameGuideMap { get; } = [];

    /// <summary>What a window receives when its opener passes nothing.</summary>
    protected object DefaultParam { get; } = new();

    /// <summary>Finds a lasting, guide, stacked or popup window, in this order. Those of the other layers are not tracked.</summary>
    public SceneObject? GetWindowByName(string uiViewName) =>
        Find(PVEUIMap, uiViewName)
        ?? Find(GameGuiMap, uiViewName)
        ?? Find(GameGuideMap, uiViewName)
        ?? Find(WindowStacks, uiViewName)
        ?? Find(PopupStacks, uiViewName);

    public bool CheckOpenWindow(UiEnum uiView) => CheckOpenWindow(uiView.ToString());

    public bool CheckOpenWindow(string viewName) => GetWindowByName(viewName) is { IsActiveSelf: true };

    public SceneObject? GetCurrentScreen() => WindowStacks.Peek();

    public SceneObject? GetPopupScreen() => PopupStacks.Peek();

    public int GetPopupCount() => PopupStacks.Count;

    /// <summary>Sets whether the mask catches pointers.</summary>
    public void SetMaskLayerActive(bool active) => MaskLayer.Require<Picture>().BlocksPointer = active;

    /// <summary>Sets whether the second mask catches pointers.</summary>
    public void SetMaskUiLayerActive(bool active) => MaskUiLayer.Require<Picture>().BlocksPointer = active;

    public bool GetMaskUiLayerActive() => MaskUiLayer.Require<Picture>().BlocksPointer;

    protected override void OnWake()
    {
        InstanceWin = this;
        IsWinManagerReady = true;
    }

    protected override void OnEnable() => UiClosedState.ClosedUiAction += OnClose;

    protected override void OnDisable()
    {
        UiClosedState.ClosedUiAction -= OnClose;
        IsWinManagerReady = false;
    }

    private static SceneObject? Find(Dictionary<string, SceneObject> windows, string name) =>
        windows.TryGetValue(name, out var window) && window.IsAlive() ? window : null;

    private static SceneObject? Find(StackList<SceneObject> windows, string name) =>
        windows.Find(window => window.IsAlive() && window.Name == name);

    private void HandleMaskLayer(bool forceShow)
    {
        MaskLayer.SetActive(forceShow || WindowStacks.Count > 0);
        if (!forceShow)
            MaskLayer.SiblingIndex = Math.Max(0, WindowStacks.Count - 1);
    }

    private void PlayAni(WindowAni ani, SceneObject newWindow) => UiAnimator = Animate(ani, newWindow);

    private static StateAnimator Animate(WindowAni ani, SceneObject window)
    {
        window.GetOrAdd<Fader>();
        var animator = window.Get<StateAnimator>() ?? window.Add(new StateAnimator { Graph = Assets.Load<AnimationGraph>(AnimatorPath) });
        animator.SetInt(AnimatorParameter, (int)ani);
        animator.Restart();
        return animator;
    }
}
