/*
 * Answers each request at once with Success and reads neither argument, so a caller's handling of
 * the other RequestState values is not exercised through it.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.DevTools;

/// <summary>A request client that accepts everything and sends nothing.</summary>
public sealed class DebugClient : NoObjSingleton<DebugClient>
{
    public const string TYPE_PREFIX = "Com.Varnholt.Zyq.Protocol.";

    public enum RequestState
    {
        None,
        Success,
        RequestError,
        ParametersError,
    }

    public RequestState Request(string request, IReadOnlyDictionary<string, string> parameters) => RequestState.Success;
}
