/*
 * Answers requests for help with a single dialog of questions and answers, whichever kind of
 * support was asked for. Only a page address goes elsewhere, to App.OpenUrl.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.PlatformServices;

namespace Roadstead.Services;

/// <summary>Support without staff: every request for help opens the questions and answers, and nothing is kept about the player.</summary>
internal sealed class LocalSupport : ISupportChat
{
    private static readonly string[] Topics = ["Road", "Move", "Away", "Money", "Saves", "Privacy"];

    private HostDialog? _screen;

    public void ShowFaq(IReadOnlyDictionary<string, object> config) => OpenFaq();

    public void ShowChat(SupportRequest request) => OpenFaq();

    public void ShowOperations(SupportRequest request, int? tabIndex) => OpenFaq();

    public void ShowConversation(string userId, string serverId) => OpenFaq();

    public void ShowVipChat(string webAppId) => OpenFaq();

    public void ShowPage(string url) => App.OpenUrl(url);

    public void ShowStoreReview()
    {
    }

    public void Set(SupportProperty property, string value)
    {
    }

    public void SetPushToken(string deviceToken, bool isVip)
    {
    }

    private void OpenFaq()
    {
        // While the dialog is open, a further request leaves it as it is instead of stacking a
        // second one.
        if (_screen.IsAlive())
            return;

        _screen = HostDialog.Open(HostDialog.Faq);
        // Each topic stands for two texts: Road needs Faq_Road_Question and Faq_Road_Answer, so a
        // new topic needs both.
        foreach (var topic in Topics)
            _screen.AddRow(LangUtil.GetString($"Faq_{topic}_Question"), LangUtil.GetString($"Faq_{topic}_Answer"));
    }
}
