using System.Globalization;

namespace Roadstead.Client.Networking;

/// <summary>Builds the addresses of requests to the login server.</summary>
public static class LoginServerUrl
{
    /// <summary>The query parameters that name a platform account, in a login and in the binding requests.</summary>
    public const string PlatformTypeKey = "platformType", PlatformAccountKey = "platformAccount";

    /// <param name="server">Host and port, joined by a colon.</param>
    public static string Of(string server, string path, params IEnumerable<(string Key, object? Value)> query) =>
        $"http://{server}/{path}?{string.Join('&', query.Select(pair => $"{pair.Key}={Escape(pair.Value)}"))}";

    private static string Escape(object? value) => Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
}
