using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;
using static Roadstead.Client.Foundation.CacheDataUtils;

namespace Roadstead.Client.Networking;

/// <summary>The login server chosen in a development build's picker. Every choice goes to the preferences at once.</summary>
public sealed class ServerSelectModelView : WindowModelViewBase
{
    /// <summary>The named servers; the first is the default.</summary>
    public List<UrlNameInfo> UrlNameInfoListField = [];

    /// <summary>The game's own server as it runs at this start, if it runs one; its port may differ from the last start's.</summary>
    public UrlNameInfo? BuiltInServer;

    private const string RandomUserIdKey = "RandomUserId";
    private const int MaxRandomUserId = 999_999_999;
    private const int MissingPort = -1;

    /// <summary>The built-in server's address when the picker last came up, which is when the saved choice was made.</summary>
    private const string BuiltInServerKey = "BuiltInServer";

    private string? _url;
    private int _port;

    public IReadOnlyList<UrlNameInfo> UrlNameInfoList => UrlNameInfoListField;

    public string? Url
    {
        get => _url;
        set
        {
            if (value != _url)
            {
                _url = value;
                SaveString(DataKey.LoginUrl, value ?? "");
                SafePostDataChangeEvent();
            }
        }
    }

    public int Port
    {
        get => _port;
        set
        {
            if (value != _port)
            {
                _port = value;
                SaveInt(DataKey.LoginPort, value);
                SafePostDataChangeEvent();
            }
        }
    }

    /// <summary>A developer's user id, drawn once per profile.</summary>
    public int Id
    {
        get
        {
            var id = Preferences.GetInt(RandomUserIdKey);
            if (id == 0)
            {
                id = Random.Shared.Next(1, MaxRandomUserId + 1);
                Preferences.SetInt(RandomUserIdKey, id);
            }

            EngineLog.Message("你的Id:" + id);
            return id;
        }
    }

    protected override void OnWake()
    {
        FollowBuiltInServer();
        _url = GetString(DataKey.LoginUrl);
        if (_url.Length == 0)
        {
            _url = UrlNameInfoList[0].Url;
            SaveString(DataKey.LoginUrl, _url);
        }

        _port = GetInt(DataKey.LoginPort);
        if (_port == MissingPort)
        {
            _port = UrlNameInfoList[0].Port;
            SaveInt(DataKey.LoginPort, _port);
        }
    }

    /// <summary>A choice of the built-in server moves with it to the port that it has now; any other choice stays as it was.</summary>
    private void FollowBuiltInServer()
    {
        if (BuiltInServer is not { } builtIn)
            return;

        var before = Preferences.GetText(BuiltInServerKey);
        var chosen = ServerAddresses.Join(GetString(DataKey.LoginUrl).Trim(), GetInt(DataKey.LoginPort));
        if (before.Length > 0 && chosen == before)
        {
            SaveString(DataKey.LoginUrl, builtIn.Url);
            SaveInt(DataKey.LoginPort, builtIn.Port);
        }

        Preferences.SetText(BuiltInServerKey, ServerAddresses.Join(builtIn.Url, builtIn.Port));
    }

    /// <summary>A login server under the name that the picker shows.</summary>
    public sealed record UrlNameInfo(string Url, int Port, string Name);
}
