namespace Roadstead.Engine;

/// <summary>What an <see cref="EngineHost"/> runs on, and what it tells the game about itself.</summary>
public sealed record EngineOptions
{
    public required IBackend Backend { get; init; }

    /// <summary>Holds the preferences and the data and cache folders.</summary>
    public required string ProfileFolder { get; init; }

    public AssetCatalog Catalog { get; init; } = new();

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public string Version { get; init; } = "1.0.0";

    public string Identifier { get; init; } = "";

    public bool IsDevelopment { get; init; }

    public HostPlatform Platform { get; init; } = HostPlatform.Desktop;

    /// <summary>Receives every log entry, on the thread that wrote it.</summary>
    public Action<LogEntry> Log { get; init; } = EngineLog.WriteToConsole;
}
