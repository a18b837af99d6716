using System.Net;

namespace Roadstead.Engine.Web;

/// <summary>Web requests whose results arrive on the main thread.</summary>
public static class Http
{
    /// <summary>Calls back with the reply's body, whatever its status, or with null when no reply came.</summary>
    public static void Get(string url, Action<string?> onReply)
    {
        var call = Send(HttpMethod.Get, url);
        call.WhenDone(() => onReply(call.Error is null ? call.Text : null));
    }

    /// <summary>Starts a request for a routine to poll or yield.</summary>
    public static HttpCall Send(HttpMethod method, string url, HttpContent? content = null, IReadOnlyDictionary<string,
        string>? headers = null)
    {
        var call = new HttpCall();
        call.Start(EngineHost.Current, method, url, content, headers);
        return call;
    }

    /// <summary>A handler that follows the system's proxy settings except for this machine's own addresses.</summary>
    public static SocketsHttpHandler CreateHandler() => new() { Proxy = new LoopbackBypass(), UseCookies = false };

    private sealed class LoopbackBypass : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
