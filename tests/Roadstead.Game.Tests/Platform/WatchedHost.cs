using Roadstead.Client.PlatformServices;

namespace Roadstead.Game.Tests.Platform;

/// <summary>Records the calls to the local host, and lets a test answer some of them in its place.</summary>
internal sealed class WatchedHost : IHostActivity
{
    private readonly IHostActivity _host = PlatformHost.Activity!;

    public WatchedHost() => PlatformHost.Activity = this;

    public List<string> Calls { get; } = [];

    /// <summary>The store's raw answers, by method.</summary>
    public Dictionary<string, string> Answers { get; } = [];

    public string Call(string classPath, string method, IReadOnlyList<string> args)
    {
        Calls.Add(string.Join(' ', args.Prepend(method)));
        if (!Answers.TryGetValue(method, out var answer))
            return _host.Call(classPath, method, args);

        NextFrame.Run(() => Stage.Find(nameof(StoreAnswerReceiver))!.Send(method + "Finish", answer));
        return "";
    }
}
