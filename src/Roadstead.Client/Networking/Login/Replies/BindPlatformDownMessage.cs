namespace Roadstead.Client.Networking;

/// <summary>The reply to "/bind".</summary>
public sealed class BindPlatformDownMessage : CommonDownMessage
{
    public int platformType { get; set; }
}
