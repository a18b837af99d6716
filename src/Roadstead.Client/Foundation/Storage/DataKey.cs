namespace Roadstead.Client.Foundation;

/// <summary>Preference keys. An entry is stored under its member's name, so renaming one loses what players have saved.</summary>
public enum DataKey
{
    LoginUrl,
    LoginPort,
    GameServerAdr,
    GameServerPort,
    UUID,
    UserId,
    PlayerLoginPlatform,
    PlatformUserId,
    PlatformUserName,
    Language,
    IsRestartPlayer,
    PlayerBGMusicFlag,
    PlayerSoundEffectFlag,
    LastGameServerId,
    LastGameServerPort,
    LastGameServerHostName,
    ServerState,
    ServerNotice,
}
