namespace Roadstead.Client.PlatformServices;

/// <summary>Asks the host activity for the device services, and receives every answer of the host except the store's.</summary>
public sealed class NativeImplAndroid : NativeImplBase
{
    public const string NativeMethodDelimiter = "$-$";
    public const string NativeGetUUIDMethod = "GetUUID";
    public const string NativeGetGAIDMethod = "GetGAID";
    public const string NativeGetCountryCodeMethod = "GetCountryCode";
    public const string NativeDestoryLoadingSplash = "destoryLoadingSplash";

    public override string GetUUID() => CallJavaMethod.CallString(NativeGetUUIDMethod);

    public override string GetGAID() => CallJavaMethod.CallString(NativeGetGAIDMethod);

    public override string GetCountryCode() => CallJavaMethod.CallString(NativeGetCountryCodeMethod);

    public override void DestoryLoadingSplash() => CallJavaMethod.Call(NativeDestoryLoadingSplash);

    /// <summary>The host's message: a callback's name, the delimiter, and its data.</summary>
    public void NativeCallback(string info)
    {
        if (info.Split(NativeMethodDelimiter, StringSplitOptions.RemoveEmptyEntries) is [var method, var data])
            NativeController.Instance._HandleNativeCallback(method, data);
        else
            EngineLog.Message("Native Callback Info Format Error : " + info);
    }
}
