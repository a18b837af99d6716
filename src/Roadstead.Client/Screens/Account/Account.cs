using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>What the account windows share.</summary>
internal static class Account
{
    /// <summary>The role's level or, as long as the server names none, the castle's.</summary>
    public static int Level => PlayerData.LoginInfo.CurrentLevel is > 0 and var level
        ? level
        : PlayerModel.PlayerData.PlayerDataBuilding.GetMainBuildingInfo()?.Level ?? 0;

    public static string RoleName => PlayerData.LoginInfo.RoleName is { Length: > 0 } name ? name : LangUtil.GetString("UI_Account_Mayor");

    public static bool IsBound(PlatformType platform) => PlayerData.LoginInfo.bindInfos?.Contains((int)platform) == true;

    /// <summary>A box with a confirm and a cancel button.</summary>
    public static MessageBoxInfo Question(string contents, Action onConfirm, string confirmId = "UI_Common_Confirm") => new()
    {
        Contents = contents,
        ConfirmText = LangUtil.GetString(confirmId),
        ConfirnAction = onConfirm,
        CancelText = LangUtil.GetString("UI_Common_Cancel"),
        CancelAction = () => { },
    };

    /// <summary>
    /// Forgets every preference, and with them the login, so that the restart logs in as a new guest and is taught from the start.
    /// </summary>
    public static void StartNewGame(string restartFlag)
    {
        CacheDataUtils.RemoveAllKey();
        Preferences.SetInt(restartFlag, 1);
        CacheDataUtils.Save();
        ForceGuideManager.Instance.StartOver();
        Restart();
    }

    public static void Restart()
    {
        GameWindowManager.Instance.CloseWindow(UiEnum.SettingView);
        LoginServiceManager.Instance.RestartGame();
    }
}
