using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;
using Event = Roadstead.Client.Foundation.LogUtils.Event;

namespace Roadstead.Client.Gameplay;

// Binding the game account to platform accounts. These requests go to the login server; a handler's body is null when no reply came.
public static partial class PlayerNetManager
{
    private const string BindingLog = LogUtils.Module.PlatformOption;
    private const string Failed = "Failed";
    private const string PlatformKey = LoginServerUrl.PlatformTypeKey;
    private const string AccountKey = LoginServerUrl.PlatformAccountKey;

    /// <summary>Once the server has bound the account, and no sooner, it is the one that the next login uses.</summary>
    public static void ReqPlatformBind(int platform, string id, string name)
    {
        RequestBinding("bind", Event.BindAccount_Req, OnReply, (PlatformKey, platform), (AccountKey, id));

        void OnReply(string request, string? body)
        {
            if (OnBindCallBack(body))
                LoginServiceManager.SavePlatformAccount(platform, id, name);
        }
    }

    public static void ReqPlatformUnbind(int platform) =>
        RequestBinding("unbind", Event.UnBindAccount_Req, (_, body) => OnUnBindCallBack(body), (PlatformKey, platform));

    /// <summary>Asks which game account a platform account is bound to; the answer is posted as ServerPlatformBindInfo.</summary>
    public static void CheckPlatformBindInfo(int platform, string id, string name) =>
        RequestBinding("gain", Event.GainBindInfo_Req, OnGainPlatformInfo, (PlatformKey, platform), (AccountKey, id));

    /// <returns>Whether the account is now bound.</returns>
    public static bool OnBindCallBack(string? body)
    {
        if (AcceptedReply<BindPlatformDownMessage>(body, Event.BindAccount_Res, Failed) is not { } reply)
            return false;

        OnBindingChanged("UI_Message_Text_Binding", reply.platformType, isBound: true);
        return true;
    }

    public static void OnUnBindCallBack(string? body)
    {
        if (AcceptedReply<UnBindPlatformDownMessage>(body, Event.UnBindAccount_Res, Failed) is { } reply)
            OnBindingChanged("UI_Message_Text_Unbinding", reply.platformType, isBound: false);
    }

    /// <param name="request">The request's address without its token and account id.</param>
    public static void OnGainPlatformInfo(string request, string? body)
    {
        if (AcceptedReply<GainPlatformInfoDownMessage>(body, Event.GainBindInfo_Res, request) is { } reply)
            EventHelper.ServerPlatformBindInfo?.Invoke(reply);
    }

    private static void RequestBinding(
        string path, string logEvent, Action<string, string?> onReply, params (string Key, object? Value)[] query)
    {
        var server = LoginServiceManager.Instance.LoginServetHost;
        var loggableUrl = LoginServerUrl.Of(server, path, query.Where(pair => pair.Key != AccountKey));
        var url = LoginServerUrl.Of(server, path, query.Prepend(("token", PlayerData.LoginInfo.Token)));
        Http.Get(url, body => onReply(loggableUrl, body));
        LogUtils.AddLocalLog(BindingLog, logEvent, loggableUrl, true);
    }

    /// <summary>The reply if the server granted the request; every other outcome is dealt with here.</summary>
    private static T? AcceptedReply<T>(string? body, string logEvent, string failureDetail)
        where T : CommonDownMessage
    {
        switch (JsonReply.Parse<T>(body))
        {
            case null when body is "":
                break;
            case null:
                NoticeBox.Show($"{BindingLog}  {logEvent} {failureDetail}");
                LogUtils.AddLocalLog(BindingLog, logEvent, Failed, true);
                break;
            case { state: CommonDownMessage.Refused } refusal:
                LoginServiceManager.Instance.ShowLobbyErrorCode(refusal.errorCode);
                break;
            case var reply:
                return reply;
        }

        EventHelper.BindRequestFailed?.Invoke();
        return null;
    }

    private static void OnBindingChanged(string textId, int platform, bool isBound)
    {
        NoticeBox.ShowText(textId);
        PlayerData.LoginInfo.UpdateBindInfo(platform, isBound);
        EventHelper.BindInfoChanged?.Invoke();
    }
}
