using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>One line of notice that hides itself; a new one replaces it.</summary>
public class NoticeText : Singleton<NoticeText>
{
    public Label Text = null!;
    public SceneObject NoticePanel = null!;

    /// <summary>Seconds that a notice stays.</summary>
    public float ShowInterval = 1;

    public static void Show(string text)
    {
        var notice = Instance;
        notice.Text.Text = text;
        notice.NoticePanel.SetActive(true);
        notice.StopAllRoutines();
        notice.StartRoutine(notice.HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowInterval);
        NoticePanel.SetActive(false);
    }
}
