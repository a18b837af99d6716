/*
 * Turns the command line into ServerOptions, starts the server with them and keeps it running
 * until the process is interrupted. Main declares the options and hands the parsed values to Run,
 * which prints both end points and waits. The exit code is 0 after an interruption and 1 when the
 * server could not start.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using System.Net.Sockets;

namespace Roadstead.Server;

/// <summary>The server as a program of its own.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var data = new Option<string>("--data") { Description = "The folder for accounts and cities.", HelpName = "DIR", Required = true };
        // The ushort type makes the parser refuse anything outside 0 to 65535.
        var port = new Option<ushort>("--port")
        {
            Description = "The login server's port; 0 takes a free one.",
            HelpName = "N",
            DefaultValueFactory = _ => ServerOptions.DefaultPort,
        };
        var host = new Option<IPAddress>("--host")
        {
            Description = "The IPv4 address to listen on; 0.0.0.0 for all.",
            HelpName = "ADDRESS",
            DefaultValueFactory = _ => IPAddress.Loopback,
            CustomParser = ParseHost,
        };
        var dev = new Option<bool>("--dev") { Description = "Let players use the developer console." };

        var command = new RootCommand("Roadstead's login server and game server.") { data, port, host, dev };
        // The action runs only after a successful parse, so a wrong option or a request for help
        // never starts a server.
        command.SetAction((given, interrupted) => Run(
            new ServerOptions
            {
                DataFolder = given.GetRequiredValue(data),
                Port = given.GetValue(port),
                FallBackToFreePort = false,
                Host = given.GetRequiredValue(host),
                Dev = given.GetValue(dev),
                Log = Console.WriteLine,
            },
            interrupted));
        return command.Parse(args).InvokeAsync();
    }

    /// <summary>
    /// The null returned on failure is never used as an address, because the added error keeps the
    /// action from running. The address family is checked since TryParse accepts IPv6 as well.
    /// </summary>
    private static IPAddress? ParseHost(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (IPAddress.TryParse(text, out var address) && address.AddressFamily == AddressFamily.InterNetwork)
            return address;

        argument.AddError($"'{text}' is not an IPv4 address.");
        return null;
    }

    private static async Task<int> Run(ServerOptions options, CancellationToken interrupted)
    {
        try
        {
            using var server = await LocalServer.StartAsync(options);
            Console.WriteLine($"Login server: http://{server.LoginEndPoint}");
            Console.WriteLine($"Game server: {server.GameEndPoint}");
            // Cancelling is the normal way out. With the exception suppressed, the wait just ends,
            // the method returns 0 and the server is disposed; otherwise an interruption would
            // surface as an error.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
