using System.Globalization;
using Google.Protobuf;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.PlatformServices;
using Roadstead.Client.Startup;
using static Roadstead.Client.Foundation.CacheDataUtils;

namespace Roadstead.Client.Networking;

// The game-server phase, and the reactions to the connection's states during play.
public sealed partial class LoginServiceManager
{
    /// <summary>A server that takes the connection and sends no login reply is given up after so long.</summary>
    public const float LoginReplySeconds = 20;

    private Routine? _replyTimeout;

    private static GameServerClient Client => GameServerClient.Instance;

    /// <summary>Connects to the address that the account phase saved; the outcome arrives as a connection state.</summary>
    public void ConnectToGameServer()
    {
        Reconnected = false;
        var host = GetString(DataKey.GameServerAdr);
        var port = GetInt(DataKey.GameServerPort);
        if (!IsValidAddress(host, port))
        {
            Track(AddressEvent, "unvalid ip" + host);
            ShowLoginFailed();
            return;
        }

        Client.TicketServerLogining = false;
        Client.GameServerLogining = true;
        Client.InitClient(host, port);
        RichAttributionUtil.trackEvent("登录", "成功");
        RichAttributionUtil.trackEventByKey("登录_参数", "serverHost", host, "serverPort", port.ToString(CultureInfo.InvariantCulture));
    }

    public void NetWorkStateChanged(NetWorkState state)
    {
        _replyTimeout?.Stop();
        switch (state)
        {
            case NetWorkState.Error:
                FailConnection("UI_GameServer_Error");
                break;
            case NetWorkState.Disconnected:
                // Playing on without a connection would predict every action and lose it.
                NoticeBox.ShowText("UI_GameServer_Disconnect", ReconnectedToServer, dontClose: true);
                break;
            case NetWorkState.Connected when Client.GameServerLogining:
                Client.Start();
                var login = new UserLoginUp { Token = _loginInfo.Token };
                Client.Notify((int)UserLoginUp.Types.MessageEnum.CommondId, _loginInfo.UserId, login);
                _replyTimeout = Utility.DoSomethingAfterSeconds(LoginReplySeconds, Client.Disconnect);
                NetEventHelper.OnLoginGameServer?.Invoke(true);
                break;
        }
    }

    /// <summary>Takes the server clock, the user id and the player's state from the login reply.</summary>
    public void OnGameServerCallBack(byte[] data)
    {
        _replyTimeout?.Stop();
        Client.GameServerLogining = false;
        if (ParseLoginReply(data) is not { } reply)
        {
            ShowLoginFailed();
            return;
        }

        var isAnotherUser = PlayerModel.IsPlayerDataReady && reply.UserId != _loginInfo.UserId;
        if (isAnotherUser)
            PlayerModel.Clear();

        Utility.SetSeverTime(reply.ServerTime);
        PlayerModel.IsPlayerDataReady = true;
        _loginInfo.UserId = reply.UserId;
        SaveString(DataKey.UserId, reply.UserId.ToString(CultureInfo.InvariantCulture));
        if (reply.SynchDataInfo is { } state)
            PlayerModel.PlayerData.SetPlayerData(state);

        PlayerModel.PlayerData.PlayerDataArea.LoadResourcePoints();

        // The city on screen was built from the other user's data, and only a restart builds it anew.
        if (isAnotherUser && Stage.ActiveScene.Name == SceneNames.City)
            RestartGame();
    }

    private static UserLoginDown? ParseLoginReply(byte[] data)
    {
        try
        {
            return data.Length == 0 ? null : UserLoginDown.Parser.ParseFrom(data);
        }
        catch (InvalidProtocolBufferException e)
        {
            EngineLog.Error("The login reply cannot be decoded: " + e.Message);
            return null;
        }
    }
}
