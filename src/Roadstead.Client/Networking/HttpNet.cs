/*
 * Runs single HTTP requests whose outcome comes back through callbacks, with two blocking address
 * lookups beside them. Each request method chooses the verb, the body and the part of the reply
 * its handler wants, then goes through Exchange. That sends the call and starts the Await
 * coroutine, which resumes once the call is over and picks either the success or the failure
 * callback. The request methods return nothing, so a caller that passes no handler never learns
 * how the exchange ended.
 */
using System.Collections;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;
using Google.Protobuf;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Networking;

/// <summary>One-off HTTP exchanges with callbacks on the main thread. A reply with a status outside 2xx is a failure.</summary>
public sealed class HttpNet : NoObjSingleton<HttpNet>
{
    /// <summary>The error code of every failure.</summary>
    public const string NetError = "NetworkError";

    private const string FormContentType = "application/x-www-form-urlencoded";

    public delegate void OkHandler(byte[] body);

    /// <summary>
    /// The code comes from WithCode and is the same for each failure here, so only the message
    /// tells failures apart.
    /// </summary>
    public delegate void ErrorHandler(string message, string code);

    public delegate void DownloadTxtOk(string body);

    public delegate void DownloadBytesOk(byte[] body);

    public delegate void PostOkHandler(string body);

    public delegate void PostErrorHandler(string message);

    /// <summary>Put in front of the address by the operations that have a "Base" twin.</summary>
    public string BaseUrl { get; set; } = "";

    /// <summary>
    /// BaseUrl is read at the moment of the call and joined as plain text, with no slash added
    /// between the two parts.
    /// </summary>
    public static void DownloadTxt(string url, DownloadTxtOk okHandler, ErrorHandler? errorHandler = null) =>
        BaseDownloadTxt(Instance.BaseUrl + url, okHandler, errorHandler);

    public static void BaseDownloadTxt(string url, DownloadTxtOk okHandler, ErrorHandler? errorHandler = null) =>
        Exchange(HttpMethod.Get, url, null, reply => okHandler(reply.Text), WithCode(errorHandler));

    public static void DownloadBytes(string url, DownloadBytesOk okHandler, ErrorHandler? errorHandler = null) =>
        BaseDownloadBytes(Instance.BaseUrl + url, okHandler, errorHandler);

    public static void BaseDownloadBytes(string url, DownloadBytesOk okHandler, ErrorHandler? errorHandler = null) =>
        Exchange(HttpMethod.Get, url, null, reply => okHandler(reply.Body), WithCode(errorHandler));

    /// <summary>Posts the message's JSON form, URL-encoded.</summary>
    public static void SendWebRequest(string url, IMessage packet, OkHandler okHandler, ErrorHandler? errorHandler = null) =>
        BaseSendWebRequest(Instance.BaseUrl + url, packet, okHandler, errorHandler);

    /// <inheritdoc cref="SendWebRequest"/>
    public static void BaseSendWebRequest(string url, IMessage packet, OkHandler okHandler, ErrorHandler? errorHandler = null)
    {
        // The whole JSON text is escaped as one piece with no key in front: { "a": 1 } goes out as
        // %7B%20%22a%22%3A%201%20%7D.
        var content = new StringContent(Uri.EscapeDataString(JsonFormatter.Default.Format(packet)), Encoding.UTF8, FormContentType);
        Exchange(HttpMethod.Post, url, content, reply => okHandler(reply.Body), WithCode(errorHandler));
    }

    /// <summary>
    /// The error handler takes only a message, so it reaches Exchange directly instead of through
    /// WithCode.
    /// </summary>
    public static void PostRequest(
        string url,
        IEnumerable<KeyValuePair<string, string>> form,
        PostOkHandler? okHandler = null,
        PostErrorHandler? errorHandler = null) =>
        Exchange(HttpMethod.Post, url, new FormUrlEncodedContent(form), reply => okHandler?.Invoke(reply.Text), errorHandler);

    /// <summary>
    /// Success is silent and a failure goes only to the debug log, so the caller cannot react to
    /// either.
    /// </summary>
    public static void PutRequest(string url, string data) =>
        Exchange(HttpMethod.Put, url, new StringContent(data), null, _ => EDebug.Log($"PUT failed: {url} data: {data}"));

    /// <summary>A GET whose outcome nobody hears of.</summary>
    public static void HttpLogError(string url) => Exchange(HttpMethod.Get, url, null, null, null);

    /// <summary>The first address of the URL's host, or an empty text. Blocks for the lookup.</summary>
    public static string ResolveIp(string url)
    {
        // Cuts the scheme, then all from the first slash on: host/a/b gives host. Split yields at
        // least one element, so index 0 exists even for an empty text.
        var host = url.Replace("http://", "").Replace("https://", "").Split('/')[0];
        try
        {
            return Dns.GetHostAddresses(host).FirstOrDefault()?.ToString() ?? "";
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            // A name that cannot be resolved or is malformed ends here, so callers must test for
            // an empty text rather than catch.
            EngineLog.Message("Could not get IP for URL " + host);
            return "";
        }
    }

    /// <summary>This machine's IPv4 address in its network, or the loopback address when it has none.</summary>
    public static string ClientIp()
    {
        // With several adapters up, the first match in the system's enumeration order wins.
        var address = NetworkInterface.GetAllNetworkInterfaces()
            .Where(adapter => adapter.OperationalStatus == OperationalStatus.Up)
            .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses, (_, unicast) => unicast.Address)
            .FirstOrDefault(candidate => candidate.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(candidate));
        return (address ?? IPAddress.Loopback).ToString();
    }

    /// <summary>
    /// The returned handler is not null even when the given one is; the null check happens when a
    /// failure arrives.
    /// </summary>
    private static PostErrorHandler WithCode(ErrorHandler? handler) => message => handler?.Invoke(message, NetError);

    private static void Exchange(
        HttpMethod method, string url, HttpContent? content, Action<HttpCall>? onReply, PostErrorHandler? onError) =>
        Utility.UtilityStartCoroutine(Await(Http.Send(method, url, content), onReply, onError));

    private static IEnumerator Await(HttpCall call, Action<HttpCall>? onReply, PostErrorHandler? onError)
    {
        yield return call;
        // Success needs both no transport error and a status from 200 to 299. A 204 passes; a 404
        // without an Error reports "HTTP status 404", while a transport error reports its own
        // text.
        if (call is { Error: null, Status: >= 200 and < 300 })
            onReply?.Invoke(call);
        else
            onError?.Invoke(call.Error ?? $"HTTP status {call.Status}");
    }
}
