using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A list of notices in order of arrival, each of which goes after its own time.</summary>
public class NotificationContainer : Singleton<NotificationContainer>
{
    public Label InfoTextPrefab = null!;

    /// <summary>Seconds that a notice stays.</summary>
    public float RemoveInterval;

    public static void PushInfo(string info)
    {
        var container = Instance;
        var notice = Utility.AddChildAsLastSibling(container.InfoTextPrefab, container.Owner);
        notice.Text = info;
        container.StartRoutine(container.RemoveInfoCoroutine(notice));
    }

    protected virtual IEnumerator RemoveInfoCoroutine(Label text)
    {
        yield return Wait.Seconds(RemoveInterval);
        text.Owner.Destroy();
    }
}
