namespace Roadstead.Testing;

/// <summary>How a <see cref="GameRig"/> launches the game.</summary>
public sealed record GameOptions
{
    /// <summary>Server console commands that arrange every new city, such as "res all 5000; build 214 12 26 3".</summary>
    public string City { get; init; } = "";

    /// <summary>A development build: the server picker comes first, and the developer tools are there.</summary>
    public bool IsDevelopment { get; init; }

    /// <summary>Whether a new player stays at the tutorial's welcome, instead of skipping it.</summary>
    public bool KeepsTutorial { get; init; }

    public (int Width, int Height) Size { get; init; } = (1280, 720);

    /// <summary>Whether cameras really draw into their render targets. Screenshots work either way.</summary>
    public bool DrawsRenderTargets { get; init; }

    /// <summary>A backend to use in place of the plain headless one.</summary>
    public HeadlessBackend? Backend { get; init; }

    /// <summary>The compiled content of both sides, if not the shipped one.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>The version that the client claims to be, if not its own.</summary>
    public string? Version { get; init; }

    /// <summary>The platform that the engine reports, if not the game's own. Any but Android has no host.</summary>
    public HostPlatform? Platform { get; init; }

    /// <summary>Runs at every launch, when the game is wired and its first scene is not yet loaded: the place to set preferences.</summary>
    public Action<GameRig>? BeforeLaunch { get; init; }
}
