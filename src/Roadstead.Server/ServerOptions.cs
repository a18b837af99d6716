using System.Net;

namespace Roadstead.Server;

/// <summary>How a <see cref="LocalServer"/> is to run.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 14130;

    /// <summary>Where accounts and cities are kept; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The compiled tables and map.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The IPv4 address to listen on.</summary>
    public IPAddress Host { get; init; } = IPAddress.Loopback;

    /// <summary>The login server's port, or 0 for any free one. The game server takes the next port, or else a free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Whether a free port will do when <see cref="Port"/> is taken.</summary>
    public bool FallBackToFreePort { get; init; } = true;

    /// <summary>Read from several threads.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Whether players may use the developer console, and the store from another machine.</summary>
    public bool Dev { get; init; }

    /// <summary>Console commands that arrange every new city before its player first sees it.</summary>
    public string NewCitySetup { get; init; } = "";

    /// <summary>Receives rejections and faults, from any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };
}
