/*
 * Keeps one integer in step across its controls by sending every input through the Value setter.
 * The setter clamps, rewrites the controls through Show, and raises ValueChangeEvent only if the
 * clamped number differs: with a range of 1 to 10, typing 15 shows 10.
 */
using System.Globalization;

namespace Roadstead.Client.Ui;

/// <summary>One integer, set by a slider, a text field and plus and minus buttons. Each change is reported once.</summary>
public class ComplexSliderController : Component
{
    public Action? ValueChangeEvent;
    public Slider Slider = null!;
    public TextField InputField = null!;
    public Button PlusButton = null!;
    public Button MinusButton = null!;
    public int Min;
    public int Max;

    private int _value;

    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            _value = Math.Max(Min, Math.Min(value, Max));
            Show();
            if (_value != before)
                ValueChangeEvent?.Invoke();
        }
    }

    /// <summary>
    /// A half goes to the even neighbour: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    private int SliderValue => (int)MathF.Round(Slider.Value);

    public void SetMinAndMax(int min, int max)
    {
        (Min, Max) = (min, max);
        (Slider.Min, Slider.Max) = (min, max);
    }

    protected override void OnWake()
    {
        Slider.Changed.Add(_ => Value = SliderValue);
        MinusButton.Clicked.Add(() => Value--);
        PlusButton.Clicked.Add(() => Value++);
        // Text that is no integer assigns the current value again, so Show overwrites it without a
        // report.
        InputField.Changed.Add(text => Value = int.TryParse(text, CultureInfo.InvariantCulture, out var typed) ? typed : Value);
        SetMinAndMax(Min, Max);
        Value = _value;
    }

    private void Show()
    {
        // A handle between two numbers stays under the pointer.
        if (SliderValue != _value)
            Slider.SetSilently(_value);

        InputField.SetSilently(_value.ToString(CultureInfo.InvariantCulture));
    }
}
