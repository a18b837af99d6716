namespace Roadstead.Client.Networking;

/// <summary>The reply to "/gain": whether a platform account is bound to a game account, and to which.</summary>
public sealed class GainPlatformInfoDownMessage : CommonDownMessage
{
    public int platformType;
    public string? platformAccount;
    public bool isBind;
    public string? server_name;
    public string? player_name;
    public int player_level;
    public long last_login_time;
}
