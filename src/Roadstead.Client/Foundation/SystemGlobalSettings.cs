namespace Roadstead.Client.Foundation;

/// <summary>Tells a release build from a development build, which has the server picker, the debug menu and diagnostic logs.</summary>
public sealed class SystemGlobalSettings : Singleton<SystemGlobalSettings>
{
    public static bool IsRelease => !App.IsDevelopment;
}
