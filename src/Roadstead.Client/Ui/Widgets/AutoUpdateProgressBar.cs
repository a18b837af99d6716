using System.Collections;

namespace Roadstead.Client.Ui;

/// <summary>A bar that fills up a number of times before it settles, as for levels gained.</summary>
public class AutoUpdateProgressBar : Component
{
    public Slider Slider = null!;

    private Routine? _update;

    /// <summary>Raised with the index of each cycle that has filled the bar.</summary>
    public static event Action<AutoUpdateProgressBar, int>? TurnCycleEvent;

    public void SetExpBarValue(float value) => Slider.Value = value;

    /// <summary>Starts filling at <paramref name="speed"/> bars a second, in place of any fill that is under way.</summary>
    public void StartUpdate(float startValue, float endValue, int cycleNumber, float speed)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cycleNumber);
        _update?.Stop();
        _update = StartRoutine(Run(startValue, endValue, cycleNumber, speed));
    }

    private IEnumerator Run(float startValue, float endValue, int cycleNumber, float speed)
    {
        Slider.Value = startValue;
        for (var cycle = 0; cycle < cycleNumber; cycle++)
        {
            yield return FillTo(1, speed);
            Slider.Value = 0;
            TurnCycleEvent?.Invoke(this, cycle);
        }

        yield return FillTo(endValue, speed);
        Slider.Value = endValue;
    }

    private IEnumerator FillTo(float target, float speed)
    {
        while (Slider.Value + speed * Clock.Delta is var next && next < target)
        {
            Slider.Value = next;
            yield return null;
        }
    }
}
