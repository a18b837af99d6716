using Roadstead.Client.Foundation;

namespace Roadstead.Client.PlatformServices;

/// <summary>Receives a host callback's data: groups of texts.</summary>
public delegate void HandleNativeCallback(List<List<string>> data);

/// <summary>The host's device services, with fallbacks where there is no host, and the handlers of its named callbacks.</summary>
public sealed class NativeController : NoObjSingleton<NativeController>
{
    public const string PARAMETER_DELIMITER = ";-;";
    public const string ITEM_DELIMITER = ":-:";
    public const string NATIVE_GAME_OBJECT = "NATIVE_GAME_OBJECT";

    private readonly Dictionary<string, List<HandleNativeCallback>> _callbackMap = [];
    private NativeImplBase? _impl;

    /// <summary>Cuts a callback's data into groups and items, keeping the empty ones.</summary>
    public static List<List<string>> ParseRawData(string rawData) =>
        [.. rawData.Split(PARAMETER_DELIMITER).Select(group => group.Split(ITEM_DELIMITER).ToList())];

    public string GetUUID() => _impl?.GetUUID() ?? RandomId();

    public string GetGAID() => _impl?.GetGAID() ?? RandomId();

    public string GetCountryCode() => _impl?.GetCountryCode() ?? "unknown";

    public void DestoryLoadingSplash() => _impl?.DestoryLoadingSplash();

    /// <summary>Adds a handler for the rest of the process. One that is added twice runs twice.</summary>
    public void RegisterNativeCallback(string method, HandleNativeCallback? callback)
    {
        if (callback is not null && !_callbackMap.TryAdd(method, [callback]))
            _callbackMap[method].Add(callback);
    }

    public void _HandleNativeCallback(string method, string rawData)
    {
        if (!_callbackMap.TryGetValue(method, out var handlers))
            return;

        var data = ParseRawData(rawData);
        foreach (var handler in handlers.ToArray())
            handler(data);
    }

    protected override void Init()
    {
        var receiver = Stage.Create(NATIVE_GAME_OBJECT);
        if (PlatformHost.IsAndroid)
            _impl = receiver.Add(new NativeImplAndroid());
    }

    private static string RandomId() => Guid.NewGuid().ToString("N");
}
