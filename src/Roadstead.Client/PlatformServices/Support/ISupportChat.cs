namespace Roadstead.Client.PlatformServices;

/// <summary>The customer-support service's handle.</summary>
public interface ISupportChat
{
    /// <summary>The service's names for entries of a configuration.</summary>
    const string MetadataKey = "metadata", TagsKey = "tags";

    void Set(SupportProperty property, string value);

    void SetPushToken(string deviceToken, bool isVip);

    void ShowFaq(IReadOnlyDictionary<string, object> config);

    void ShowChat(SupportRequest request);

    void ShowOperations(SupportRequest request, int? tabIndex);

    void ShowConversation(string userId, string serverId);

    void ShowVipChat(string webAppId);

    void ShowPage(string url);

    void ShowStoreReview();
}

/// <summary>What the support service can be told about the game and its player.</summary>
public enum SupportProperty
{
    GameName,
    UserId,
    UserName,
    ServerId,
    Language,
}

/// <summary>Who asks for help.</summary>
public sealed record SupportRequest(
    string PlayerName, string PlayerUid, string ServerId, string ShowConversationFlag, IReadOnlyDictionary<string, object>? Config);

/// <summary>What a deployment got from its support service. No key is built in.</summary>
public sealed record SupportChatSettings(string AppKey = "", string Domain = "", string AppId = "", string GameName = "");
