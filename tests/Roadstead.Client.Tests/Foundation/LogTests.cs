/*
 * Covers the log files, the analytics events and the stored preferences, including what carries
 * over when `Rig.Relaunch` ends one launch and begins the next on the same profile. `Connect`
 * installs the token tables and one `Recorder` as both attribution services, and a test calls it
 * again after a relaunch if later sends should be seen. The recorder belongs to the test, not to
 * the engine, so `_sent` gathers events across launches as lines of text.
 */
using Roadstead.Client.Foundation;
using Roadstead.Client.PlatformServices;

namespace Roadstead.Client.Tests.Foundation;

public sealed class LogTests : FoundationTest
{
    private static readonly string[] Switches = ["LogSetting.Log", "LogSetting.LogWarning", "LogSetting.LogError"];

    private readonly Recorder _sent = new();

    [Fact]
    public void A_fresh_profile_logs_everything_and_a_stored_switch_silences_its_channel_from_the_next_launch()
    {
        EDebug.Log("x", true);
        Rig.Relaunch();
        Assert.All(Switches, key => Assert.Equal(1, Preferences.GetInt(key)));
        // The stored -1 acts on the launch that follows, so the relaunch must come after this
        // write.
        Preferences.SetInt("LogSetting.LogWarning", -1);
        Rig.Relaunch();

        EDebug.LogWarning("silent", true);
        // A message without arguments must not be treated as a format string, so the braces have
        // to reach the file unchanged.
        EDebug.LogError("{0}", true);

        Assert.False(Rig.HasLogged("silent"));
        // Comparing bytes also rules out a byte order mark and carriage returns. The file holds
        // lines from the first and the last launch, so a relaunch appends to it.
        Assert.Equal("<b>[Default]</b>: x\n<b>[Error]</b>: {0}\n"u8, File.ReadAllBytes(Path.Combine(App.DataFolder, "zyq_log.txt")));
    }

    [Fact]
    public void The_user_log_is_sent_at_quit_and_not_again()
    {
        Connect();
        // Read for its effect: the elapsed time counts from here, so advancing 1.5 seconds gives
        // the 1500 in the entry.
        _ = LogUtils.LogTime;
        Rig.Advance(1.5);
        LogUtils.AddUserLog("User", "joinGame");
        Assert.Equal("User_joinGame:1500;", Preferences.GetText("data_user_log"));
        var device = App.DeviceId;

        Rig.Relaunch();
        // Connecting again lets the recorder see a second send, so the single expected event
        // proves that the first quit used up the stored log.
        Connect();
        Rig.Relaunch();

        Assert.Equal(
            [$"first: content=User_joinGame:1500; deviceid={device} appVersion=1.0.0 appBundleId=test.roadstead eventCategory="],
            _sent.Events);
    }

    [Fact]
    public void The_variant_picks_the_token_and_the_file_and_unknown_events_are_not_sent()
    {
        Connect();
        // The flag on this component switches both the token table, from `first` to `second`, and
        // the log file.
        Stage.Add(new SceneObject("Branch") { new VersionBranch { Orvel = true } });

        LogUtils.SendLog("userLog", "key", "value");
        // `Connect` gives this name a token too, so owning a token is not enough for an event to
        // be sent.
        LogUtils.SendLog("noSuchEvent");

        Assert.StartsWith("second: key=value", Assert.Single(_sent.Events));
        Assert.Contains("bilog:userLog_key_value_", File.ReadAllText(Path.Combine(App.DataFolder, "orvel_log.txt")));
    }

    [Fact]
    public void Rich_events_name_their_parameters_and_only_local_logs_reach_a_file()
    {
        Connect();
        Stage.Create("Attribution").Add<RichAttributionUtil>();
        Rig.Step();

        LogUtils.AddServerLog("Login", "Req", "host", true);
        // The arguments after the event name are read in pairs, a=1 here, and `odd` has no partner
        // and is dropped.
        RichAttributionUtil.trackEventByKey("Pairs", "a", "1", "odd");
        // The last argument decides whether the line is written to the file; neither local log
        // shows up among the sent events.
        LogUtils.AddLocalLog("Payment", "Error", "kept", true);
        LogUtils.AddLocalLog("Payment", "Error", "dropped", false);

        Assert.Equal(["init key for test.roadstead", "Login_Req: af_param_1=host", "Pairs: a=1"], _sent.Events);
        Assert.Equal("Payment-->Error--12:00:00:kept\n", File.ReadAllText(Path.Combine(App.DataFolder, "fyx_log.txt")));
    }

    [Fact]
    public void Preferences_read_back_by_type_and_have_defaults()
    {
        CacheDataUtils.SaveString(DataKey.UserId, "123");
        CacheDataUtils.SaveFloat(DataKey.ServerState, 1.5f);

        // The id was saved as text: `GetLong` parses it to 123, while `GetInt` falls back to its
        // default of -1.
        Assert.Equal(
            (123L, -1, 1.5f),
            (CacheDataUtils.GetLong(DataKey.UserId), CacheDataUtils.GetInt(DataKey.UserId), CacheDataUtils.GetFloat(DataKey.ServerState)));
        // The tuple is evaluated from left to right, so the second removal finds the key already
        // gone.
        Assert.Equal((true, false), (CacheDataUtils.RemoveKey(DataKey.UserId), CacheDataUtils.RemoveKey(DataKey.UserId)));
    }

    private void Connect()
    {
        _ = Utility.Instance;
        (AnalyticsServices.TokenAttribution, AnalyticsServices.RichAttribution) = (_sent, _sent);
        AnalyticsServices.Settings = new() { DeveloperKey = "key", Tokens = Tokens("first"), OrvelTokens = Tokens("second") };

        static AttributionTokens Tokens(string token) =>
            new() { EventTokens = new Dictionary<string, string> { ["userLog"] = token, ["noSuchEvent"] = token } };
    }

    private sealed class Recorder : ITokenAttribution, IRichAttribution
    {
        /// <summary>
        /// Kept so that `Init` can print it: the expected line carries the id only if `SetAppId`
        /// was called first.
        /// </summary>
        private string _appId = "";

        public List<string> Events { get; } = [];

        /// <summary>
        /// Token events share the list with the rich ones, with the token in the place of the name.
        /// </summary>
        public void TrackEvent(string token, IReadOnlyDictionary<string, string> callbackParameters) =>
            TrackRichEvent(token, callbackParameters);

        public void TrackRichEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
            Events.Add($"{name}: {string.Join(' ', parameters.Select(entry => $"{entry.Key}={entry.Value}"))}");

        public void Init(string developerKey) => Events.Add($"init {developerKey} for {_appId}");

        public void SetAppId(string appId) => _appId = appId;

        public void SetDeveloperKey(string key)
        {
        }

        public void SetDebugLog(bool on)
        {
        }
    }
}
