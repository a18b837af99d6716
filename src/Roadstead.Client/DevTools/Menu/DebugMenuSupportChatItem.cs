using Roadstead.Client.PlatformServices;

namespace Roadstead.Client.DevTools;

/// <summary>The page that tries the support screens. Only the button for the frequent questions has an effect.</summary>
public sealed class DebugMenuSupportChatItem : DebugMenuItemBase
{
    public Button ShowFAQsButton = null!;
    public Button ShowChatButton = null!;
    public Button ShowChatWithConfigButton = null!;
    public Button ShowOperationsButton = null!;
    public Button ShowOperationsWithConfigButton = null!;
    public Button ShowOperationsTabButton = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowFAQsButton.Clicked.Add(ShowFAQs);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowFAQsButton.Clicked.Remove(ShowFAQs);
    }

    private static void ShowFAQs() => SupportChatUtil.Instance.ShowFAQs();
}
