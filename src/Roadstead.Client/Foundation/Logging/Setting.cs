namespace Roadstead.Client.Foundation;

/// <summary>Holds the log switches, which are read from the preferences once, at the first log call on any thread.</summary>
public static class Setting
{
    private static readonly Lock FirstUse = new();

    private static Log? _logSetting;

    public static Log LogSetting
    {
        get
        {
            lock (FirstUse)
                return _logSetting ??= new Log();
        }
    }

    /// <summary>One switch per console channel. A missing preference counts as on; each switch writes itself back.</summary>
    public sealed class Log
    {
        private const string DefaultKey = "LogSetting.Log";
        private const string WarningKey = "LogSetting.LogWarning";
        private const string ErrorKey = "LogSetting.LogError";

        internal Log()
        {
            LogDefault = Load(DefaultKey);
            LogWarning = Load(WarningKey);
            LogError = Load(ErrorKey);
        }

        public bool LogDefault { get; set => field = Store(DefaultKey, value); }

        public bool LogWarning { get; set => field = Store(WarningKey, value); }

        public bool LogError { get; set => field = Store(ErrorKey, value); }

        private static bool Load(string key) => Preferences.GetInt(key, 0) >= 0;

        private static bool Store(string key, bool on)
        {
            Preferences.SetInt(key, on ? 1 : -1);
            return on;
        }
    }
}
