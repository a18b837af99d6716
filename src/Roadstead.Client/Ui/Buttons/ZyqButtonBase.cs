using System.Globalization;

namespace Roadstead.Client.Ui;

/// <summary>
/// What the game's buttons share: a click event that ignores hasty repeats, a label and a red point. All parts
/// are optional.
/// </summary>
public abstract class ZyqButtonBase : Component
{
    private const int MaxRedPointCount = 99;

    /// <summary>The click event.</summary>
    public Action? onValueChanged;

    /// <summary>The setting that a template starts with; code sets <see cref="interactable"/>, which also redraws.</summary>
    public bool Interactable = true;
    public Label? ButtonTxt;
    public SceneObject? RedPointObj;
    public Label? RedPointNum;

    /// <summary>The least real time between two clicks, in seconds.</summary>
    public float DeltaTime = 0.1f;

    private float _lastclicktime = float.NegativeInfinity;

    public bool interactable
    {
        get => Interactable;
        set
        {
            Interactable = value;
            UpdateShow();
        }
    }

    public string text
    {
        get => ButtonTxt?.Text ?? "";
        set => ButtonTxt?.Text = value;
    }

    public bool HasRedpoint() => RedPointObj is { IsActiveSelf: true };

    public void SetRedPoint(bool show) => RedPointObj?.SetActive(show);

    /// <summary>Shows the red point with a count. A count below 1 changes nothing.</summary>
    public void SetRedPoint(int count)
    {
        if (count > 0)
        {
            SetRedPoint(true);
            RedPointNum?.Text = count > MaxRedPointCount ? $"{MaxRedPointCount}+" : count.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected abstract void UpdateShow();

    /// <summary>Counts a click, unless it comes too soon after the last one that counted.</summary>
    protected bool TryAcceptClick()
    {
        if (Clock.RealTime - _lastclicktime < DeltaTime)
            return false;

        _lastclicktime = Clock.RealTime;
        return true;
    }
}
