/*
 * Turns the command line into a LaunchOptions and passes it to the play callback. Run declares the
 * options and parses the arguments, then throws on the first error or invokes the command, whose
 * action calls play. ParseServer and ParseSize work during the parse and record bad text as errors
 * on the argument, so Run meets them before play can start.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using Roadstead.Content;

namespace Roadstead.Desktop;

/// <summary>The game's options.</summary>
internal static class CommandLine
{
    private const int LargestSide = 8192;

    /// <summary>Plays with the given options, or answers --help or --version. Returns the exit code.</summary>
    /// <exception cref="LaunchException">An option is unknown or malformed.</exception>
    public static int Run(string[] args, Action<LaunchOptions> play)
    {
        Option<string> profile = new("--profile")
        {
            Description = "The folder for preferences, logs, cache and saves.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultProfile(),
        };
        Option<DnsEndPoint> server = new("--server")
        {
            Description = "Log in at this server instead of the built-in one.",
            HelpName = "HOST:PORT",
            CustomParser = ParseServer,
        };
        Option<bool> development = new("--dev") { Description = "Switch on the server picker and the developer tools." };
        Option<(int, int)?> size = new("--size") { Description = "The size of the window.", HelpName = "WxH", CustomParser = ParseSize };

        RootCommand command = new("Roadstead, a city-building game.") { profile, server, development, size };
        // An option left out gives null for the server or the size, which leaves that choice to
        // the launch.
        command.SetAction(given => play(new LaunchOptions(
            given.GetRequiredValue(profile), given.GetValue(server), given.GetValue(development), given.GetValue(size))));

        var parsed = command.Parse(args);
        // Checked before Invoke, which would otherwise print the errors itself and return a code
        // instead of throwing.
        if (parsed.Errors is [var first, ..])
            throw new LaunchException($"{first.Message} See --help.");
        // With the library's handler off, an exception from play reaches the caller of Run.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// DoNotVerify yields the path even where the folder does not exist yet.
    /// </summary>
    private static string DefaultProfile() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Launcher.Title);

    private static DnsEndPoint? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Exactly two pieces must come out, so "localhost" and "::1:80" both fail, as does port 0.
        if (text.Split(':') is [var host, var portText]
            && Uri.CheckHostName(host) != UriHostNameType.Unknown
            && Number(portText, 1, IPEndPoint.MaxPort) is { } port)
        {
            return new DnsEndPoint(host, port);
        }

        // The error keeps this null from passing for an option left out.
        argument.AddError($"--server takes HOST:PORT, such as 127.0.0.1:8080, not '{text}'.");
        return null;
    }

    /// <summary>A smaller window would draw the interface's smallest text too small to read.</summary>
    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        var (least, most) = (Theme.SmallestWindow, LargestSide);
        // "1280X720" splits into 1280 and 720, each held to its own minimum.
        if (text.Split('x', 'X') is [var widthText, var heightText]
            && Number(widthText, least.Width, most) is { } width
            && Number(heightText, least.Height, most) is { } height)
        {
            return (width, height);
        }

        argument.AddError($"--size takes WxH from {least.Width}x{least.Height}, the least at which all text stays legible, "
            + $"up to {most}x{most}, such as 1280x720, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Takes digits only, so "+80", "-1" and " 80" give null, as does a number too big for an int.
    /// Both bounds are allowed values.
    /// </summary>
    private static int? Number(string text, int least, int most) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
        && value >= least && value <= most ? value : null;
}
