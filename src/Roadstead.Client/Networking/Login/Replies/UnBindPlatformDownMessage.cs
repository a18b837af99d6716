namespace Roadstead.Client.Networking;

/// <summary>The reply to "/unbind".</summary>
public sealed class UnBindPlatformDownMessage : CommonDownMessage
{
    public int platformType { get; set; }
}
