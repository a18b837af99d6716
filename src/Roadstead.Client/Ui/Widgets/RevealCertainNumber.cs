namespace Roadstead.Client.Ui;

/// <summary>Shows the first so many of a row of objects, as for stars earned.</summary>
public class RevealCertainNumber : Component
{
    public SceneObject[] Objects = [];

    /// <summary>The number that a template starts with.</summary>
    public int NumberField;

    public int Number
    {
        get => NumberField;
        set
        {
            if (value != NumberField)
                SetNumber(value);
        }
    }

    /// <summary>How an object is shown or hidden; by activation when null.</summary>
    public Action<SceneObject, bool>? ShowHideMethod
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                SetNumber(NumberField);
            }
        }
    }

    public virtual void SetNumber(int number)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Objects.Length);
        NumberField = number;
        var show = ShowHideMethod ?? ((item, shown) => item.SetActive(shown));
        for (var i = 0; i < Objects.Length; i++)
            show(Objects[i], i < number);
    }

    protected override void OnWake() => SetNumber(NumberField);
}
