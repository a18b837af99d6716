/*
 * Carries its reply data in public fields, which JsonReply fills only because its serializer
 * options include fields.
 */
namespace Roadstead.Client.Networking;

/// <summary>The reply to "/login".</summary>
public sealed class AccountLoginDownMessage : CommonDownMessage
{
    public const int UnderMaintenance = 0;

    public string? token;
    public long tokenCreateTime;
    public int serverState;
    public HostInfo? hostInfo;
    public List<int>? bindedPlatforms = [];
}
