using System.Collections;
using System.Globalization;
using Roadstead.Client.Networking;

namespace Roadstead.Client.Startup;

/// <summary>Asks for the current client version, and holds the loading when the installed one is older or nobody answers.</summary>
public sealed class CheckBundleVersionLoadingItem : LoadingItemBase
{
    private const string NoServerText = "后端没有开启版本服务器";

    public static string VersionUrl => $"http://{ServerAddresses.Join(ServerAddresses.VersionHost, ServerAddresses.VersionPort)}/version";

    private static string StorePageUrl => $"https://{ServerAddresses.StoreHost}/store/apps/details?id=com.wiv.vorla.gp";

    /// <summary>
    /// Whether the installed version is no older than the server's, comparing numbers from the left.
    /// Parts that the server lacks count as 0; parts that only the server has are ignored.
    /// </summary>
    /// <exception cref="FormatException">A compared part is not a number.</exception>
    public static bool CheckVersionVaild(string oldVersion, string newVersion)
    {
        static int Number(string part) => int.Parse(part, CultureInfo.InvariantCulture);

        var serverParts = newVersion.Split('.');
        return oldVersion.Split('.')
            .Select((part, index) => Number(part).CompareTo(Number(serverParts.ElementAtOrDefault(index) ?? "0")))
            .FirstOrDefault(order => order != 0) >= 0;
    }

    /// <summary>The question, asked as soon as the step is enabled: only the answer has to wait for the texts.</summary>
    private HttpCall? _request;

    protected override void OnEnable()
    {
        base.OnEnable();
        _request ??= Http.Send(HttpMethod.Get, VersionUrl);
    }

    protected override IEnumerator ActualLoadingCoroutine()
    {
        var request = _request ?? Http.Send(HttpMethod.Get, VersionUrl);
        _request = null;
        yield return request;
        switch (IsUpToDate(JsonReply.Parse<VersionInfo>(request.Text)))
        {
            case true:
                yield return null;
                yield break;
            case false:
                NoticeBox.ShowText("System_Update_Des", () => App.OpenUrl(StorePageUrl));
                break;
            case null:
                NoticeBox.ShowText(NoServerText, () => { });
                break;
        }

        yield return Forever();
    }

    /// <summary>Null when the reply names no usable version.</summary>
    private static bool? IsUpToDate(VersionInfo? reply)
    {
        try
        {
            return reply?.version is { } current ? CheckVersionVaild(App.Version, current) : null;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The version server's reply. Member names are the JSON keys.</summary>
    public sealed class VersionInfo
    {
        public string? version;
        public string? cdnUrl;
        public int state;
        public int errorCode;
    }
}
