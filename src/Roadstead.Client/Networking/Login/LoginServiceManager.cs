using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Startup;
using Roadstead.Client.Ui;
using static Roadstead.Client.Foundation.CacheDataUtils;

namespace Roadstead.Client.Networking;

/// <summary>
/// Logs the player in and keeps them logged in. A login has two phases: the login server trades an account for a token
/// and an address, and the game server at that address trades the token for the player's state.
/// </summary>
public sealed partial class LoginServiceManager : NoObjSingleton<LoginServiceManager>
{
    /// <summary>Set from the player's request to reconnect until the game-server phase starts.</summary>
    public static bool Reconnected;

    /// <summary>The login server's host and port, joined by a colon; the binding requests go there too.</summary>
    public string LoginServetHost = ServerAddresses.Join(ServerAddresses.LoginHost, ServerAddresses.LoginPort);

    public string GameServerHost = ServerAddresses.LoginHost;

    private const string LobbyErrorText = "UI_LobbyServer_Error";

    private readonly PlayerDataLoginInfo _loginInfo = new();

    protected override void Init()
    {
        GameServerClient.NetWorkStateChangedEvent += NetWorkStateChanged;
        GameServerClient.Instance.On((int)UserLoginDown.Types.MessageEnum.CommondId, OnGameServerCallBack);
    }

    /// <summary>Tells the player that the login has come to a dead end, with a box that only quits.</summary>
    public static void ShowLoginFailed() => NoticeBox.ShowText(LobbyErrorText, App.Quit, dontClose: true);

    /// <summary>Sends one of the login's attribution events.</summary>
    public static void Track(string eventName, string value) => LogUtils.AddServerLog(LogUtils.Module.Login, eventName, value, true);

    /// <summary>Makes a platform account the one that logs in from now on.</summary>
    public static void SavePlatformAccount(int platform, string id, string name)
    {
        SaveInt(DataKey.PlayerLoginPlatform, platform);
        SaveString(DataKey.PlatformUserId, id);
        SaveString(DataKey.PlatformUserName, name);
        Save();
    }

    public void ReconnectedToServer()
    {
        Reconnected = true;
        ConnectToAccountServer();
    }

    /// <summary>
    /// Returns to the loading scene, whose steps reload the tables and log in again. Asked for again before the city is
    /// back, it does nothing: the loading under way is the restart.
    /// </summary>
    public void RestartGame()
    {
        if (!SceneLoadManager.Instance.CanLoadScene(SceneStateEnum.LoadingSceneEnter))
        {
            EngineLog.Message("RestartGame: a restart is already under way.");
            return;
        }

        EventHelper.OnRestartGame?.Invoke();
        SceneLoadManager.Instance.LoadScene(SceneStateEnum.LoadingSceneEnter);
        AssetLibrary.ReleaseUnused();
        GameWindowManager.Instance.CloseAll();
        GC.Collect();
    }

    public void ClearPlatformAccount()
    {
        Clear(DataKey.PlayerLoginPlatform);
        Clear(DataKey.PlatformUserId);
        Clear(DataKey.PlatformUserName);
    }

    /// <summary>Reacts to the error code of a refused binding request.</summary>
    public void ShowLobbyErrorCode(int code) => ReactToErrorCode((LoginErrorCode)code, isLogin: false);

    /// <summary>
    /// Reports a server that could not be reached. The box can be tapped away only while a loading step tries again:
    /// during play, it would uncover a city whose every action is lost.
    /// </summary>
    private static void FailConnection(string textId)
    {
        NoticeBox.ShowText(textId, App.Quit, dontClose: NetEventHelper.OnLoginGameServer is null);
        NetEventHelper.OnLoginGameServer?.Invoke(false);
    }

    private void ReactToErrorCode(LoginErrorCode code, bool isLogin)
    {
        var canBecomeGuest = !isLogin || !IsGuest;
        if (!Enum.IsDefined(code))
        {
            EngineLog.Message("LoginErrorCode:" + code);
        }
        else if (canBecomeGuest && code is LoginErrorCode.AccountNoExsit or LoginErrorCode.UnBind)
        {
            ClearPlatformAccount();
            ConnectToAccountServer();
        }
        else
        {
            var account = LogUtils.Mask(GetString(DataKey.PlatformUserId));
            NoticeBox.Show($" Error::{code:D} {code} userid:{account}", App.Quit, dontClose: isLogin);
        }

        Track(LogUtils.Event.ConnectToLogin_ErrorCode, code.ToString());
    }
}
