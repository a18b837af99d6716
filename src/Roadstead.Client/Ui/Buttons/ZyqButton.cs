using System.Collections;

namespace Roadstead.Client.Ui;

/// <summary>A button that fires on press and repeats while held. It shows its state by objects or by animation triggers.</summary>
public class ZyqButton : ZyqButtonBase, IPressTarget, IHoverTarget
{
    /// <summary>Shown while pressed, despite its name.</summary>
    public SceneObject? BtnUpObj;

    /// <summary>Shown while released, despite its name.</summary>
    public SceneObject? BtnDownObj;
    public SceneObject? BtnDisableObj;

    /// <summary>Fires "Normal", "Pressed" and "Disabled" on <see cref="Ani"/> instead of switching the three objects.</summary>
    public bool SetAni;
    public StateAnimator? Ani;

    /// <summary>Recolours the label by state.</summary>
    public bool SetColor;
    public Color NormalColor;
    public Color DownColor;
    public Color DisableColor;
    public bool EnableLongPress = true;

    /// <summary>Seconds between two repeats.</summary>
    public float BtnDeltaTime = 0.2f;

    private bool _currentClick;
    private bool _wasDisabled;
    private Routine? _cor;

    private bool KeepsRepeating => EnableLongPress && _currentClick && Interactable;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!Interactable || !TryAcceptClick())
            return;

        _currentClick = true;
        UpdateShow();
        onValueChanged?.Invoke();

        // The handler may have hidden or disabled the button.
        _cor?.Stop();
        _cor = KeepsRepeating && IsRunning ? StartRoutine(Repeat()) : null;
    }

    public virtual void OnPointerUp(PointerEvent pointer) => Release();

    public virtual void OnPointerExit(PointerEvent pointer) => Release();

    protected override void OnStart() => UpdateShow();

    protected override void OnEnable()
    {
        // An animator forgets its state while it is disabled, and a press may have been cut short.
        if (_wasDisabled)
            UpdateShow();
    }

    protected override void OnDisable()
    {
        _cor?.Stop();
        _currentClick = false;
        _wasDisabled = true;
    }

    protected override void UpdateShow()
    {
        var pressed = Interactable && _currentClick;
        if (SetColor)
            ButtonTxt?.Color = !Interactable ? DisableColor : pressed ? DownColor : NormalColor;

        if (SetAni)
        {
            Ani?.Fire(!Interactable ? "Disabled" : pressed ? "Pressed" : "Normal");
            return;
        }

        BtnUpObj?.SetActive(pressed);
        BtnDownObj?.SetActive(Interactable && !pressed);
        BtnDisableObj?.SetActive(!Interactable);
    }

    private void Release()
    {
        _cor?.Stop();
        _currentClick = false;
        UpdateShow();
    }

    private IEnumerator Repeat()
    {
        yield return Wait.Seconds(BtnDeltaTime);
        while (KeepsRepeating)
        {
            onValueChanged?.Invoke();
            yield return Wait.Seconds(BtnDeltaTime);
        }
    }
}
