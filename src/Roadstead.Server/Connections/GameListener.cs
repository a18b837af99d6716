/*
 * Starts an accept loop in the constructor and runs each accepted socket as a Connection on a pool
 * task. Dispose cancels the token that the loop and its connections share, then blocks on the
 * loop, which awaits its connections before it ends.
 */
using System.Net.Sockets;

namespace Roadstead.Server;

/// <summary>Accepts game connections on a listening socket. Disposing it closes them and waits for the requests under way.</summary>
internal sealed class GameListener : IDisposable
{
    private static readonly TimeSpan PauseAfterFailedAccept = TimeSpan.FromMilliseconds(100);

    private readonly CancellationTokenSource _stopping = new();
    private readonly Task _accepting;

    public GameListener(Socket socket, World world, Traffic traffic, Action<string> log)
    {
        _accepting = AcceptAsync(socket, world, traffic, log, _stopping.Token);
    }

    public void Dispose()
    {
        _stopping.Cancel();
        _accepting.GetAwaiter().GetResult();
        _stopping.Dispose();
    }

    private static async Task AcceptAsync(Socket socket, World world, Traffic traffic, Action<string> log, CancellationToken stopping)
    {
        var connections = new List<Task>();
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                var connection = new Connection(await socket.AcceptAsync(stopping), world, traffic, log);
                // Dropping finished tasks keeps the list from growing with every connection ever
                // made.
                connections.RemoveAll(running => running.IsCompleted);
                // The task itself takes no token: if cancelled before it started, RunAsync would
                // never reach the finally that disposes the socket.
                connections.Add(Task.Run(() => connection.RunAsync(stopping), CancellationToken.None));
            }
            catch (SocketException error)
            {
                log($"Could not accept a connection: {error.Message}");
                // Not cancellable, because an exception thrown inside this handler would bypass
                // the catch below and skip the wait for connections.
                await Task.Delay(PauseAfterFailedAccept, CancellationToken.None);
            }
            catch (OperationCanceledException)
            {
                break;
            }
        }

        await Task.WhenAll(connections);
    }
}
