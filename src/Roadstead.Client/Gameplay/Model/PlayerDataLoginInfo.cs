namespace Roadstead.Client.Gameplay;

/// <summary>What the login and game servers have said about the signed-in account.</summary>
public sealed class PlayerDataLoginInfo
{
    /// <summary>A secret: it is sent to the servers and never logged or stored.</summary>
    public string Token { get; set; } = "";

    public long TokenCreateTime { get; set; }

    /// <summary>1 for success, 0 for an error.</summary>
    public int State { get; set; }

    /// <summary>0 during maintenance.</summary>
    public int ServerState { get; set; }

    public string GameServerAdr { get; set; } = "";

    public int GameServerPort { get; set; }

    public long UserId { get; set; }

    public int ServerId { get; set; }

    public int OriServerId { get; set; }

    public int CurrentLevel { get; set; }

    public string RoleName { get; set; } = "";

    public int PlatformType { get; set; }

    public string PlatformUserId { get; set; } = "";

    public string PlatformUserName { get; set; } = "";

    /// <summary>The platforms bound to the account; null until a login or a binding names them.</summary>
    public List<int>? bindInfos { get; set; }

    public void UpdateBindInfo(int platform, bool isBind)
    {
        if (!isBind)
            bindInfos?.Remove(platform);
        else if (!(bindInfos ??= []).Contains(platform))
            bindInfos.Add(platform);
    }
}
