/*
 * Carries a signed-in platform account through binding, unbinding or switching. BindToPlayform
 * chooses the way by the window's mode and the present bindings. Where an account has to be
 * checked, QueryAccount asks the server, and the reply comes back through an event to
 * GetServerPlatformInfo, which binds at once or puts a question to the player. The clicked
 * platform and the account's id and name are kept in fields between these steps, so they must be
 * set before any request or question.
 */
using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

// What happens once the player is signed in to the platform.
public sealed partial class BindAccountView
{
    /// <summary>
    /// Set at the start of BindToPlayform. The server's reply and the confirmed boxes rely on it,
    /// as no platform is handed to them.
    /// </summary>
    private PlatformType _clickPlatform;
    private string _platformUserId = "";
    private string _platformUserName = "";

    public void SwitchAndStartNewGame()
    {
        ChooseAccountForNextLogin();
        StartNewGame();
    }

    private static void StartNewGame()
    {
        EngineLog.Message(nameof(StartNewGame));
        GameWindowManager.Instance.CloseWindow(UiEnum.BindingAccountView);
        Account.StartNewGame("is_restart_player");
    }

    /// <summary>
    /// Joins the parts with two spaces and ends with a line break. A missing server or player name
    /// is passed on as empty text.
    /// </summary>
    private static string DescribeOwnedRole(GainPlatformInfoDownMessage role) => string.Join(
        "  ",
        LangUtil.GetString("UI_Message_Text_Old"),
        LangUtil.GetString("UI_Account_Text_Server", role.server_name ?? ""),
        LangUtil.GetString("UI_Account_Text_Playername", role.player_name ?? ""),
        LangUtil.GetString("UI_Account_Text_Playerlv", role.player_level.ToString(CultureInfo.InvariantCulture)),
        LangUtil.GetString("UI_Message_Text_Overwrite")) + "\n";

    private void BindToPlayform(PlatformType platform)
    {
        _clickPlatform = platform;
        if (IsSwitching)
        {
            var warning = PlayerData.LoginInfo.bindInfos is not null ? "UI_Message_Text_Switch3" : "UI_Message_Text_Switch1";
            Ask(LangUtil.GetString(warning), SwitchPlatformAccount);
        }
        else if (Account.IsBound(platform))
        {
            // The mask stays up after this request. BindInfoChanged lifts it through Refresh, or
            // BindRequestFailed does so directly.
            EngineLog.Message("请求解除绑定:" + platform);
            PlayerNetManager.ReqPlatformUnbind((int)platform);
        }
        else if (platform == PlatformType.GamesService && !PlatformHost.IsAndroid)
        {
            // Nothing is requested here, so no event will come to lift the mask.
            HideMask();
        }
        else
        {
            QueryAccount();
            // Must follow QueryAccount, which fills both fields; before it they hold the previous
            // account or nothing.
            EDebug.Log($"account id={LogUtils.Mask(_platformUserId)} |userName={_platformUserName}", writeFile: true);
        }
    }

    /// <summary>Signs out first, so that the player picks an account anew.</summary>
    private void SwitchPlatformAccount()
    {
        ShowMask();
        // Must come before Login: while the controller holds an id for the platform, Login reports
        // success without asking, and the old account would be kept. Logout removes that id.
        Platforms.Logout(_clickPlatform);
        Platforms.Login(_clickPlatform, state =>
        {
            if (state == PlatformLoginActionType.Success)
                QueryAccount();
            else
                ShowError($"{LangUtil.GetString("UI_Switch_Platform_Error")}\n{state}");
        });
    }

    /// <summary>Asks the login server whether the signed-in account owns a role.</summary>
    private void QueryAccount()
    {
        var account = Platforms.GetInfo(_clickPlatform);
        (_platformUserId, _platformUserName) = (account.ID, account.Name);
        // Without an id there is nothing to look up and no reply to wait for, so the operation
        // ends here.
        if (string.IsNullOrEmpty(_platformUserId))
        {
            EDebug.Log("_platformUserId is null");
            HideMask();
            return;
        }

        EngineLog.Message("查询绑定状态:" + _clickPlatform);
        PlayerNetManager.CheckPlatformBindInfo((int)_clickPlatform, _platformUserId, _platformUserName);
    }

    /// <summary>
    /// A null reply counts like one with isBind false: the account owns no role. An owned role
    /// leads to the same question in both modes. Otherwise bind mode binds without asking, while
    /// switch mode offers a new game if this town is already bound to the platform, and binding if
    /// it is not.
    /// </summary>
    private void GetServerPlatformInfo(GainPlatformInfoDownMessage? reply)
    {
        if (reply is { isBind: true })
            Ask(DescribeOwnedRole(reply), SwitchAccountOwnedRole);
        else if (!IsSwitching)
            DoBindAccount();
        else if (Account.IsBound(_clickPlatform))
            Ask(LangUtil.GetString("UI_Message_Text_Switch6"), StartNewGame, "UI_Button_New_Game");
        else
            Ask(LangUtil.GetString("UI_Message_Text_Switch5"), DoBindAccount);
    }

    private void DoBindAccount()
    {
        ShowMask();
        EngineLog.Message("请求绑定：" + _clickPlatform);
        PlayerNetManager.ReqPlatformBind((int)_clickPlatform, _platformUserId, _platformUserName);
    }

    private void SwitchAccountOwnedRole()
    {
        // The account is saved before the game quits, so that it is in place for the next start.
        ChooseAccountForNextLogin();
        App.Quit();
    }

    private void ChooseAccountForNextLogin()
    {
        LoginServiceManager.SavePlatformAccount((int)_clickPlatform, _platformUserId, _platformUserName);
        // The id, host name and port describe one server, the last one used, so they are forgotten
        // together when the account changes.
        CacheDataUtils.RemoveKey(DataKey.LastGameServerId);
        CacheDataUtils.RemoveKey(DataKey.LastGameServerHostName);
        CacheDataUtils.RemoveKey(DataKey.LastGameServerPort);
    }
}
