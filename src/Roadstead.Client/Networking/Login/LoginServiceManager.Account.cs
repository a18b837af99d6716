/*
 * Trades the saved account, or a guest id, for a token and a game server address.
 * ConnectToAccountServer loads the account into _loginInfo, builds the query from it and sends the
 * request; OnResAccount copies the reply into the same object and sorts it by outcome. Only an
 * admitted reply with a valid address leads on to ConnectToGameServer. A refusal may clear the
 * platform account and start the phase again as a guest, while other failures are reported to the
 * loading step or shown in a box.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using static Roadstead.Client.Foundation.CacheDataUtils;
using static Roadstead.Client.Networking.LoginServerUrl;

namespace Roadstead.Client.Networking;

// The account phase: one GET on the login server.
public sealed partial class LoginServiceManager
{
    /// <summary>
    /// These numbers travel to the login server as loginType, so they cannot be changed on the
    /// client alone.
    /// </summary>
    private const int GuestLogin = 1;
    private const int PlatformLogin = 2;
    private const string AddressEvent = LogUtils.Event.ConnectToLogin_GetIp;
    private const string ResultEvent = LogUtils.Event.ConnectToLogin_Res;

    /// <summary>
    /// Needs both a positive platform type and a user id to count as a platform account: type 3
    /// with an empty id is still a guest. ReactToErrorCode reads it too, so that a refused guest
    /// gets an error box instead of another guest login.
    /// </summary>
    private bool IsGuest => _loginInfo.PlatformType <= 0 || string.IsNullOrEmpty(_loginInfo.PlatformUserId);

    /// <summary>Starts a whole login: with the saved platform account if there is one, else as a guest.</summary>
    public void ConnectToAccountServer()
    {
        // The override stays in LoginServetHost, so later binding requests follow it too. It
        // precedes the tracking below, which thus names the host really asked.
        if (!SystemGlobalSettings.IsRelease && HasKey(DataKey.LoginUrl))
            LoginServetHost = ServerAddresses.Join(GetString(DataKey.LoginUrl).Trim(), GetInt(DataKey.LoginPort));

        Track(LogUtils.Event.ConnectToLogin_Req, LoginServetHost);
        // Loaded afresh at each login, because the saved account may have been replaced or cleared
        // since. IsGuest and the query read these fields, so they must be filled first.
        _loginInfo.PlatformType = GetInt(DataKey.PlayerLoginPlatform);
        _loginInfo.PlatformUserId = GetString(DataKey.PlatformUserId);
        _loginInfo.PlatformUserName = GetString(DataKey.PlatformUserName);
        (string, object?)[] query = IsGuest
            ? [("loginType", GuestLogin), ("clientUuid", GuestId()), ("deviceId", App.DeviceId)]
            : [("loginType", PlatformLogin), (PlatformTypeKey, _loginInfo.PlatformType), (PlatformAccountKey, _loginInfo.PlatformUserId)];

        // A city founded under a guest id that never reached the disk could not be found again.
        if (!Preferences.Save())
        {
            NoticeBox.ShowText("UI_Profile_Unwritable", App.Quit, dontClose: true);
            return;
        }

        Http.Get(LoginServerUrl.Of(LoginServetHost, "login", query), OnResAccount);
    }

    /// <param name="body">The reply's text, or null when no reply came.</param>
    public void OnResAccount(string? body)
    {
        if (body is null)
        {
            // No reply counts as an unreachable server: FailConnection shows a box and tells the
            // OnLoginGameServer listeners, unlike the failures below, which go through
            // FailAccountPhase.
            Track(ResultEvent, "Failed");
            FailConnection(LobbyErrorText);
            return;
        }

        if (body.Length == 0)
        {
            FailAccountPhase("response is null");
            return;
        }

        // The raw body carries the token, so logs and tracking take this text and only the parser
        // takes the body.
        var loggableBody = JsonReply.WithoutToken(body);
        EngineLog.Message("login response" + loggableBody);
        if (JsonReply.Parse<AccountLoginDownMessage>(body) is not { } reply)
        {
            FailAccountPhase("response is malformed");
            return;
        }

        // Copied before the outcome is judged, so even a refusal replaces the earlier token and
        // bindings. Missing values become empty ones.
        _loginInfo.bindInfos = reply.bindedPlatforms ?? [];
        _loginInfo.Token = reply.token ?? "";
        _loginInfo.TokenCreateTime = reply.tokenCreateTime;
        _loginInfo.State = reply.state;
        _loginInfo.ServerState = reply.serverState;
        // The order of the cases matters: a refusal wins over maintenance, and a state that is
        // neither refused nor admitted is malformed whatever the server state says.
        switch (reply)
        {
            case { state: CommonDownMessage.Refused }:
                OnRefused((LoginErrorCode)reply.errorCode);
                break;
            case { state: not CommonDownMessage.Admitted }:
                FailAccountPhase("response is malformed");
                break;
            case { serverState: AccountLoginDownMessage.UnderMaintenance }:
                NoticeBox.ShowText("UI_Server_State_Maintained", App.Quit, dontClose: true);
                break;
            default:
                // A reply without hostInfo gets a blank one, which leaves the verdict to the
                // address check in OnAdmitted.
                OnAdmitted(reply.hostInfo ?? new HostInfo(), loggableBody);
                break;
        }
    }

    private static string GuestId()
    {
        var id = GetString(DataKey.UUID);
        if (id.Length == 0)
        {
            // The "N" format gives 32 hexadecimal digits without hyphens.
            id = Guid.NewGuid().ToString("N");
            SaveString(DataKey.UUID, id);

            // On the disk before the server can hear of it: a crash must not leave a town that no one can log in to.
            CacheDataUtils.Save();
        }

        return id;
    }

    /// <summary>
    /// Port 0 and port 65536 fail, 1 and 65535 pass. ConnectToGameServer applies the same test to
    /// the saved address.
    /// </summary>
    private static bool IsValidAddress([NotNullWhen(true)] string? host, int port) =>
        host is not null && CommonUtils.IsValidIp(host) && port is > IPEndPoint.MinPort and <= IPEndPoint.MaxPort;

    private static void FailAccountPhase(string reason)
    {
        Track(AddressEvent, reason);
        Track(ResultEvent, "Failed");
        if (NetEventHelper.OnLoginAccountServer is { } listeners)
        {
            listeners(false);
        }
        else
        {
            // A reconnection during play: no loading step is there to try again.
            ShowLoginFailed();
        }
    }

    private void OnRefused(LoginErrorCode code)
    {
        // For a code outside the enum, such as 10009, ReactToErrorCode only logs and tracks, so
        // the box below keeps the player from waiting without a word.
        ReactToErrorCode(code, isLogin: true);
        if (!Enum.IsDefined(code))
            ShowLoginFailed();
    }

    private void OnAdmitted(HostInfo address, string loggableBody)
    {
        _loginInfo.GameServerAdr = address.host ?? "";
        _loginInfo.GameServerPort = address.port;
        if (!IsValidAddress(address.host, address.port))
        {
            FailAccountPhase("unvalid ip" + address.host);
            return;
        }

        // ConnectToGameServer reads the address back from these two keys, so both must be saved
        // before it is called.
        SaveString(DataKey.GameServerAdr, address.host);
        SaveInt(DataKey.GameServerPort, address.port);
        Track(AddressEvent, $"{address.host}|{address.port}");
        Track(ResultEvent, "Success " + loggableBody);
        NetEventHelper.OnLoginAccountServer?.Invoke(true);
        PlayerData.LoginInfo = _loginInfo;
        ConnectToGameServer();
    }
}
