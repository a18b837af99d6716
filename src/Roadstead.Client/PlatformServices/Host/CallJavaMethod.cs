namespace Roadstead.Client.PlatformServices;

/// <summary>Calls the static methods of the host activity. Other platforms have none, and nothing happens there.</summary>
public static class CallJavaMethod
{
    public const string ClassPath = "com.wiv.vorla.gp.MainActivity.PLHActivity";

    public static void Call(string method, params string[] args) => CallString(method, args);

    public static string CallString(string method, params string[] args) =>
        PlatformHost.IsAndroid && PlatformHost.Activity is { } activity ? activity.Call(ClassPath, method, args) : "";
}
