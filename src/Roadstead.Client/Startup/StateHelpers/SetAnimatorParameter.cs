using System.Globalization;

namespace Roadstead.Client.Startup;

/// <summary>Sets a parameter when its state is entered or left, and can count the seconds spent in the state.</summary>
public sealed class SetAnimatorParameter : StateBehaviour
{
    /// <summary>A flag that must equal <see cref="ConditionParameterValue"/> for anything to happen; empty for none.</summary>
    public string ConditionParameterName = "";

    public bool ConditionParameterValue;
    public string ParameterName = "";
    public Type ValueType;

    /// <summary>The value as text; one that does not read as the <see cref="ValueType"/> sets nothing.</summary>
    public string ResetValue = "";

    /// <summary>Whether to set the value on entry rather than on exit.</summary>
    public bool EnterSet;

    /// <summary>Whether to add each frame's seconds to the float parameter.</summary>
    public bool Tick;

    public enum Type
    {
        Int = 0,
        Float = 1,
        Bool = 2,
        Trigger = 3,
    }

    public override void OnEnter(StateAnimator animator, StateInfo state)
    {
        if (EnterSet && ConditionHolds(animator))
            Set(animator);
    }

    public override void OnUpdate(StateAnimator animator, StateInfo state)
    {
        if (Tick && ConditionHolds(animator))
            animator.SetFloat(ParameterName, animator.GetFloat(ParameterName) + Clock.Delta);
    }

    public override void OnExit(StateAnimator animator, StateInfo state)
    {
        if (!EnterSet && ConditionHolds(animator))
            Set(animator);
    }

    private bool ConditionHolds(StateAnimator animator) =>
        ConditionParameterName.Length == 0 || animator.GetBool(ConditionParameterName) == ConditionParameterValue;

    private void Set(StateAnimator animator)
    {
        switch (ValueType)
        {
            case Type.Int when int.TryParse(ResetValue, CultureInfo.InvariantCulture, out var number):
                animator.SetInt(ParameterName, number);
                break;
            case Type.Float when float.TryParse(ResetValue, CultureInfo.InvariantCulture, out var number):
                animator.SetFloat(ParameterName, number);
                break;
            case Type.Bool when bool.TryParse(ResetValue, out var flag):
                animator.SetBool(ParameterName, flag);
                break;
            case Type.Trigger:
                animator.Fire(ParameterName);
                break;
        }
    }
}
