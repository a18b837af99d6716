using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;

namespace Roadstead.Client.Startup;

/// <summary>Logs the player in, running the whole login again when a phase fails, and ends when the player's state has arrived.</summary>
public sealed class LoginServiceLoadingItem : LoadingItemBase
{
    /// <summary>Reruns in a row that each phase may cause.</summary>
    private const int MaxRetries = 5;

    private bool _isConnectSuccess;
    private bool _hasLoginReply;
    private int _tryLoginCount;
    private int _tryGameCount;

    public void OnAccountServerCallBack(bool state) => CountOutcome(state, ref _tryLoginCount, LogUtils.Event.ConnectToLogin_TryFail);

    public void OnGameServerCallBack(bool state)
    {
        _isConnectSuccess |= state;
        CountOutcome(state, ref _tryGameCount, LogUtils.Event.ConnectToGame_TryFail);
    }

    protected override IEnumerator ActualLoadingCoroutine()
    {
        (_tryLoginCount, _tryGameCount) = (0, 0);
        (_isConnectSuccess, _hasLoginReply) = (false, false);
        LoginServiceManager.Instance.ConnectToAccountServer();
        FirstUse.PreloadRoadWindow();

        // After a restart the player data is still ready from the last login, so it takes this login's own reply.
        // Each frame of the wait prepares a piece of the city.
        using var preparation = CityPreparation.Pieces().GetEnumerator();
        while (!(_isConnectSuccess && _hasLoginReply && PlayerModel.IsPlayerDataReady))
        {
            if (preparation.MoveNext())
                preparation.Current();
            yield return Wait.EndOfFrame;
        }

        yield return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        NetEventHelper.OnLoginAccountServer += OnAccountServerCallBack;
        NetEventHelper.OnLoginGameServer += OnGameServerCallBack;
        Utility.ServerTimeReadyEvent += OnLoginReply;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        NetEventHelper.OnLoginAccountServer -= OnAccountServerCallBack;
        NetEventHelper.OnLoginGameServer -= OnGameServerCallBack;
        Utility.ServerTimeReadyEvent -= OnLoginReply;
    }

    private static void CountOutcome(bool succeeded, ref int retries, string givingUpEvent)
    {
        if (succeeded)
        {
            retries = 0;
        }
        else if (retries < MaxRetries)
        {
            retries++;
            LoginServiceManager.Instance.ConnectToAccountServer();
        }
        else
        {
            LoginServiceManager.Track(givingUpEvent, $"retry {MaxRetries} times but failed");
            LoginServiceManager.ShowLoginFailed();
        }
    }

    private void OnLoginReply() => _hasLoginReply = true;
}
