using System.Collections;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;
using Roadstead.Client.Startup;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Gameplay;

/// <summary>Keeps the player state running: supplies the table files, follows the server clock and steps the resources.</summary>
public sealed class ClientMain : Singleton<ClientMain>
{
    /// <summary>Seconds between two resource steps.</summary>
    public const int ResourceUpdateStep = 6;

    /// <summary>Seconds' worth of steps after which the server is asked for the stocks.</summary>
    public const int ResourceUpdateReq = 30;

    /// <summary>The table files, each named after its table.</summary>
    public List<DataAsset> GdsTextAssets = [];

    private int _resourceUpdateTime;
    private long _lastUpdateResourceTime;
    private Routine? _resourceRoutine;

    /// <exception cref="InvalidOperationException">No table file has that name.</exception>
    public byte[] ReadDataConfig(string fileName) =>
        GdsTextAssets.Find(asset => asset.Name == fileName)?.Bytes
        ?? throw new InvalidOperationException($"There is no table file \"{fileName}\".");

    public void OnServerTimeReadyEvent()
    {
        _lastUpdateResourceTime = Utility.GetServerTime();
        EngineLog.Message("[JX] 更新上一次时间：" + _lastUpdateResourceTime);
    }

    public void OnAllItemsLoadingCompleteEvent()
    {
        if (!SystemGlobalSettings.IsRelease
            && PlayerModel.IsPlayerDataReady
            && PlayerModel.PlayerData.ChapterTask.ChapterBaseInfo is { } chapter)
        {
            GameWindowManager.Instance.Open(UiEnum.ChapterTaskShowView, chapter.TypeId, WindowLayer.Window, WindowAni.DefaultOpen);
        }
    }

    /// <summary>Runs one resource step by hand and asks the server for the stocks at once.</summary>
    public void Test()
    {
        if (!PlayerModel.IsPlayerDataReady)
            return;

        var seconds = TakeElapsedSeconds();
        if (seconds == 0)
        {
            EngineLog.Message("[JX] 时间小于1s");
            return;
        }

        ApplyProduction(seconds);
        PlayerNetManager.NotifyUpdateResourceUp();
        LogResources(seconds);
    }

    protected override void OnEnable()
    {
        GdsManager.Instance.ReadFileDataFunc += ReadDataConfig;
        PlayerNetManager.RegisterEvents();

        // Enabling twice must not make the city produce, or ask, twice as often.
        _resourceRoutine?.Stop();
        _resourceRoutine = StartRoutine(ResourceCoroutine());
        Utility.ServerTimeReadyEvent -= OnServerTimeReadyEvent;
        Utility.ServerTimeReadyEvent += OnServerTimeReadyEvent;
        LoadingItemBase.AllItemsLoadingCompleteEvent += OnAllItemsLoadingCompleteEvent;
    }

    protected override void OnDisable()
    {
        GdsManager.Instance.ReadFileDataFunc -= ReadDataConfig;
        LoadingItemBase.AllItemsLoadingCompleteEvent -= OnAllItemsLoadingCompleteEvent;
    }

    protected override void OnUpdate()
    {
        if (PlayerModel.IsPlayerDataReady && Utility.ServerTimeReady)
            PlayerState.UpdateState(PlayerModel.PlayerData, null, Utility.GetServerTime());
    }

    protected override void OnDestroy() => GameServerClient.Instance.Dispose();

    private static void LogResources(int seconds)
    {
        if (!RuleTrace.Enabled)
            return;

        var player = PlayerModel.PlayerData;
        for (var type = ResourceType.Food; type <= ResourceType.Population; type++)
        {
            var rates = player.PlayerDataResourceProperty.getPropertyInfo(type);
            var stock = player.PlayerDataResourceData[type];
            RuleTrace.Write(
                $"[JX]资源类型：{type};上限{rates.ResourceUpperLimit};保护上限：{rates.ResourceProtectedUpperLimit}"
                + $";单位增加：{rates.ResourceAddSpeed};单位消耗：{rates.ResourceSubSpeed};工作效率：{rates.ResourceWorkEfficiency}"
                + $";单位变化：{rates.GetUnitTimeChange()};{seconds}s 变化：{rates.GetUnitTimeChangeByTime(seconds)}"
                + $";之前有：{stock};现在有：{stock}");
        }

        RuleTrace.Write($"------------[JX]ResourceCoroutine... time end:{Utility.GetServerTime()}");
    }

    // The amount comes from the server clock, so a late step makes up for itself; the requests are counted in steps.
    private IEnumerator ResourceCoroutine()
    {
        while (true)
        {
            if (PlayerModel.IsPlayerDataReady)
            {
                var seconds = TakeElapsedSeconds();
                if (seconds == 0)
                    yield return Wait.Seconds(1);

                ApplyProduction(seconds);
                _resourceUpdateTime += ResourceUpdateStep;
                if (_resourceUpdateTime >= ResourceUpdateReq)
                {
                    _resourceUpdateTime = 0;
                    PlayerNetManager.NotifyUpdateResourceUp();
                }

                LogResources(seconds);
            }

            yield return Wait.Seconds(ResourceUpdateStep);
        }
    }

    /// <summary>
    /// Whole seconds of server time since the last call, or since the server's figures if they are newer; 0 when the clock has
    /// stepped back. The part of a second left over counts towards the next call.
    /// </summary>
    private int TakeElapsedSeconds()
    {
        var now = Utility.GetServerTime();
        var from = Math.Max(_lastUpdateResourceTime, PlayerModel.PlayerData.PlayerDataResourceData.StocksTime);
        var elapsed = _lastUpdateResourceTime == 0 ? 0 : Math.Max(0, now - from);
        _lastUpdateResourceTime = now - elapsed % TimeUnits.MillisecondsPerSecond;
        return (int)Math.Min(elapsed / TimeUnits.MillisecondsPerSecond, int.MaxValue);
    }

    private void ApplyProduction(int seconds)
    {
        RuleTrace.Write($"------------[JX]ResourceCoroutine... time:{_lastUpdateResourceTime} time delta:{seconds}");
        ResourcePropertyManager.UpdateResourceProperty(PlayerModel.PlayerData, seconds);
        NetEventHelper.OnResourceUpdate?.Invoke();
        EventHelper.BuildingResourceProduct?.Invoke(seconds);
    }
}
