using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>Sets an integer parameter some time after its state was entered, even if the state has been left by then.</summary>
public class DelaySetTrigger : StateBehaviour
{
    /// <summary>The parameter's name.</summary>
    public string StateString = "StateId";

    public int NextStateId;

    /// <summary>Seconds of game time.</summary>
    public float DelayTime;

    public override void OnEnter(StateAnimator animator, StateInfo state) => Utility.UtilityStartCoroutine(SetLater(animator));

    protected virtual int NextValue() => NextStateId;

    private IEnumerator SetLater(StateAnimator animator)
    {
        yield return Wait.Seconds(DelayTime);
        if (animator.IsAlive())
            animator.SetInt(StateString, NextValue());
    }
}
