/*
 * Forwards support requests to a single ISupportChat handle, which OnStart opens. While that
 * handle is null, each request returns quietly, so callers need no platform check of their own.
 * PostInitSetting takes effect only after OnStart, and stores the server id that ShowConversation
 * later sends.
 */
using Roadstead.Client.Foundation;
using Configuration = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace Roadstead.Client.PlatformServices;

/// <summary>Passes requests to the customer-support service. Only Android has one; elsewhere they do nothing.</summary>
public sealed class SupportChatUtil : Singleton<SupportChatUtil>
{
    private ISupportChat? _handle;

    /// <summary>The game server that a conversation is about.</summary>
    public string ServerId { get; private set; } = "1";

    public void PostInitSetting(string serverId)
    {
        // An early call is dropped, not kept for later: PostInitSetting("7") without a handle
        // leaves ServerId at "1".
        if (_handle is null)
            return;

        ServerId = serverId;
        SetName(PlatformHost.SupportChatSettings.GameName);
        SetServerId(serverId);
    }

    /// <summary>
    /// The tags are nested: a list under the tags key, in a dictionary of its own under the
    /// metadata key.
    /// </summary>
    public void ShowFAQs() => _handle?.ShowFaq(new Dictionary<string, object>
    {
        [ISupportChat.MetadataKey] = new Dictionary<string, object> { [ISupportChat.TagsKey] = new List<string> { "server1", "pay3" } },
        ["showConversationFlag"] = "1",
    });

    public void ShowSupportChat(
        string playerName, string playerUid, string serverId, string showConversationFlag, Configuration? config = null) =>
        _handle?.ShowChat(new(playerName, playerUid, serverId, showConversationFlag, config));

    public void ShowSupportChatOP(
        string playerName, string playerUid, string serverId, string showConversationFlag, Configuration? config = null,
        int? tabIndex = null) =>
        _handle?.ShowOperations(new(playerName, playerUid, serverId, showConversationFlag, config), tabIndex);

    public void SetName(string gameName) => _handle?.Set(SupportProperty.GameName, gameName);

    public void SetUserId(string userId) => _handle?.Set(SupportProperty.UserId, userId);

    public void SetUserName(string userName) => _handle?.Set(SupportProperty.UserName, userName);

    /// <summary>Tells the service only; <see cref="ServerId"/> stays.</summary>
    public void SetServerId(string serverId) => _handle?.Set(SupportProperty.ServerId, serverId);

    public void SetSDKLanguage(string lang) => _handle?.Set(SupportProperty.Language, lang);

    public void SetFcmToken(string deviceToken, bool isVip) => _handle?.SetPushToken(deviceToken, isVip);

    /// <summary>
    /// Takes the server from ServerId, as PostInitSetting left it, whereas the chat and operations
    /// requests name their own. A call to SetServerId alone does not change what is sent here.
    /// </summary>
    public void ShowConversation(string uid) => _handle?.ShowConversation(uid, ServerId);

    public void ShowURL(string url) => _handle?.ShowPage(url);

    public void ShowVIPChat(string webAppId) => _handle?.ShowVipChat(webAppId);

    public void ShowStoreReview() => _handle?.ShowStoreReview();

    protected override void OnStart()
    {
        // The handle also stays null on Android if the host has no opener or the opener returns
        // null.
        if (PlatformHost.IsAndroid)
            _handle = PlatformHost.OpenSupportChat?.Invoke(PlatformHost.SupportChatSettings);
    }
}
