namespace Roadstead.Testing;

public partial class GameRig
{
    private const double OpeningSeconds = 0.3;

    /// <summary>Clicks a control and waits until the window that it opens stands still.</summary>
    public void OpenWindow(string control, string window)
    {
        WaitUntil(() => CanReach(control));
        Click(control);
        WaitFor(window);
        Advance(OpeningSeconds);
    }
}
