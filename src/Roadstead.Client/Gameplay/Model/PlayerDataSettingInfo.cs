using Google.Protobuf;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Gameplay;

/// <summary>The settings that the server keeps for the player.</summary>
public sealed class PlayerDataSettingInfo
{
    /// <summary>The language code; null until the server sends one.</summary>
    public string? AppLanguage { get; set; }

    /// <summary>The notification switches by the server's number for each kind.</summary>
    public Dictionary<int, NotificationSettingInfo.Types.NotificationSetting> NotificationSettingDic { get; } = [];

    /// <summary>Applies settings in order. One that is unknown or damaged is logged and skipped, so that a login still completes.</summary>
    public void SetSettingData(PlayerData playerdata, IEnumerable<UserSettingInfo> userSettingInfos)
    {
        foreach (var setting in userSettingInfos)
        {
            try
            {
                playerdata.SettingInfo.Apply(setting);
            }
            catch (InvalidProtocolBufferException)
            {
                EDebug.LogWarning($"Skipped a damaged {setting.UsesettingType} setting");
            }
        }
    }

    private void Apply(UserSettingInfo setting)
    {
        switch (setting.UsesettingType)
        {
            case UseSettingType.Language:
                AppLanguage = LanguageSettingInfo.Parser.ParseFrom(setting.SettingData).Lang;
                break;
            case UseSettingType.Notification:
                var switches = NotificationSettingInfo.Parser.ParseFrom(setting.SettingData).Notification;
                NotificationSettingDic.Clear();
                foreach (var (kind, value) in switches)
                    NotificationSettingDic[kind] = value;
                break;
            default:
                EDebug.LogWarning($"Skipped a setting of the unknown type {setting.UsesettingType}");
                break;
        }
    }
}
