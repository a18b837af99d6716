using Google.Protobuf;
using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;

namespace Roadstead.Client.Gameplay;

/// <summary>
/// The request layer: turns the player's actions into messages and the server's pushes into state. A city action is stamped,
/// checked, applied locally and then sent; one that fails its check is dropped, and one that the server refuses is not rolled back.
/// </summary>
public static partial class PlayerNetManager
{
    private static PlayerData Player => PlayerModel.PlayerData;

    public static void NotifyUseItem(long itemId, int count)
    {
        var message = new UseItemUp { ItemId = itemId, Count = count };
        if (TryPredict(new UseItemSyncEventData(message), Utility.GetServerTime()))
            Send(UseItemUp.Types.MessageEnum.CommondId, message);
    }

    /// <summary>Asks for the authoritative stocks.</summary>
    public static void NotifyUpdateResourceUp() =>
        Send(UpdateResourceUp.Types.MessageEnum.CommondId, new UpdateResourceUp { UpTime = Utility.GetServerTime() });

    /// <param name="awardType">A <see cref="ChapterAwardType"/>.</param>
    public static void RequestChapterAward(int chapterId, int awardType, IEnumerable<int>? taskIds) =>
        Send(
            AwardChapterTaskUp.Types.MessageEnum.CommondId,
            new AwardChapterTaskUp { ChapterTypeId = chapterId, AwardType = awardType, TaskTypeId = { taskIds ?? [] } });

    /// <summary>Stores the language here and on the server, then restarts the game in it.</summary>
    public static void ChangeLanguageSetting(string languageKey)
    {
        var setting = new UserSettingInfo
        {
            UsesettingType = UseSettingType.Language,
            SettingData = new LanguageSettingInfo { Lang = languageKey }.ToByteString(),
        };

        // On the disk before the server can answer: the restart loads the tables in it, and a crash must not undo that.
        CacheDataUtils.SaveString(DataKey.Language, languageKey);
        CacheDataUtils.Save();
        Send(SaveSettingDataUp.Types.MessageEnum.CommondId, new SaveSettingDataUp { UserSettingInfos = { setting } });
        LoginServiceManager.Instance.RestartGame();
    }

    /// <summary>Applies the action to the local state at <paramref name="time"/>, if it passes its check.</summary>
    private static bool TryPredict(SyncEventData action, long time)
    {
        action.UpdateTime = time;
        if (!action.IsEventValid(Player))
            return false;

        PlayerState.UpdateState(Player, action, time);
        return true;
    }

    private static void Send(Enum command, IMessage message) => GameServerClient.Instance.Notify(Convert.ToInt32(command), message);
}
