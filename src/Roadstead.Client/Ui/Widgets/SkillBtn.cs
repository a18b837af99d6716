/*
 * Turns presses and releases on the button's object into callbacks, and blocks the button while a
 * cool-down runs. OnStart hooks up the listener; a press raises OnShowAttackArea, and a release
 * raises either OnSkillClicked or OnHideAttackArea. SetCoolDwon starts a routine that updates the
 * cover and the seconds each frame, then makes the button usable again.
 */
using System.Collections;
using System.Globalization;

namespace Roadstead.Client.Ui;

/// <summary>A button that shows a skill's reach while held, casts it when released over the interface, and then cools down.</summary>
public class SkillBtn : Component
{
    public Action? OnSkillClicked;
    public Action? OnShowAttackArea;
    public Action? OnHideAttackArea;
    public Button Button = null!;

    /// <summary>A filled picture that shrinks as the cool-down runs out.</summary>
    public Picture CoverImage = null!;
    public Label Text = null!;

    private Routine? _coolDown;

    public void OnClicked() => OnSkillClicked?.Invoke();

    /// <summary>Blocks the button for so many seconds.</summary>
    public void SetCoolDwon(float timer)
    {
        // Two countdowns would both write the cover and text, and the earlier one would unblock
        // the button too soon.
        _coolDown?.Stop();
        ShowCooling(true);
        _coolDown = StartRoutine(CountDown(timer));
    }

    protected override void OnWake() => ShowCooling(false);

    protected override void OnEnable() => ShowCooling(false);

    protected override void OnStart()
    {
        var listener = EventTriggerListener.Get(Button.Owner);
        listener.OnDown = OnButtonClickDown;
        listener.OnUp = OnButtonClickUp;
    }

    private void OnButtonClickDown(SceneObject button)
    {
        if (Button.Interactable)
            OnShowAttackArea?.Invoke();
    }

    /// <summary>
    /// Raises one callback, not both: a cast does not also raise OnHideAttackArea.
    /// </summary>
    private void OnButtonClickUp(SceneObject button) =>
        (Button.Interactable && Pointers.HitUi(Pointers.Position) is not null ? OnSkillClicked : OnHideAttackArea)?.Invoke();

    private void ShowCooling(bool cooling)
    {
        Button.Interactable = !cooling;
        CoverImage.Owner.SetActive(cooling);
        Text.Owner.SetActive(cooling);
    }

    private IEnumerator CountDown(float timer)
    {
        for (var remaining = timer; remaining > 0;)
        {
            remaining -= Clock.Delta;
            CoverImage.FillAmount = remaining / timer;
            // Rounds up to whole seconds: 2.3 left reads 3, and 0.4 reads 1.
            Text.Text = ((int)(remaining + 1)).ToString(CultureInfo.InvariantCulture);
            yield return Wait.EndOfFrame;
        }

        ShowCooling(false);
    }
}
