/*
 * Checks that Http.Get calls back on the main thread, with the body even at an error status, or
 * with null for an address it cannot use. A local listener on a port chosen by the system answers
 * one request with a 404.
 */
using System.Net;
using System.Net.Sockets;

namespace Roadstead.Engine.Tests.Web;

public sealed class HttpTests
{
    [Fact]
    public void A_get_ends_on_the_main_thread_with_the_body_at_any_status_or_with_nothing()
    {
        using var rig = new EngineRig();
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = Task.Run(async () =>
        {
            using var peer = await server.AcceptTcpClientAsync();
            // Waits for the request to start arriving before it answers.
            await peer.GetStream().ReadAtLeastAsync(new byte[4096], 1);
            await peer.GetStream().WriteAsync("HTTP/1.1 404 Not Found\r\nContent-Length: 4\r\n\r\ngone"u8.ToArray());
        });
        Dictionary<string, (string?, int)> replies = [];

        Http.Get($"http://{server.LocalEndpoint}/", body => replies["status"] = (body, Environment.CurrentManagedThreadId));
        Http.Get("http://host:-1/", body => replies["malformed"] = (body, Environment.CurrentManagedThreadId));
        // Needs both replies, in either order. The thread ids were taken inside the callbacks, so
        // they tell where those ran.
        rig.WaitUntil(() => replies.Count == 2);

        Assert.Equal(("gone", Environment.CurrentManagedThreadId), replies["status"]);
        Assert.Equal((null, Environment.CurrentManagedThreadId), replies["malformed"]);
    }
}
