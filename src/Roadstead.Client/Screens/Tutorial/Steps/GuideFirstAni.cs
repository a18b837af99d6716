namespace Roadstead.Client.Screens;

/// <summary>The opening of a group of steps. Its animation ends with an event that calls <see cref="OnPlayerEnd"/>.</summary>
public sealed class GuideFirstAni : Component
{
    public const string PlayParameter = "Play";

    public StateAnimator Ani = null!;

    public void OnStartClick() => PlayAnimation();

    public void PlayAnimation() => Ani.SetBool(PlayParameter, true);

    public void OnPlayerEnd()
    {
        // The next group's opening waits for a click of its own.
        Ani.SetBool(PlayParameter, false);
        ForceGuideManager.Instance.Advance();
    }
}
