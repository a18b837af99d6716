namespace Roadstead.Client.Foundation;

/// <summary>The keys and tokens that a deployment got from its attribution services. None is built in.</summary>
public sealed record AttributionSettings
{
    public string DeveloperKey { get; init; } = "";

    public AttributionTokens Tokens { get; init; } = new();

    /// <summary>The tokens of the second build variant.</summary>
    public AttributionTokens OrvelTokens { get; init; } = new();
}

/// <summary>The tokens of one build variant.</summary>
public sealed record AttributionTokens
{
    public string AppToken { get; init; } = "";

    /// <summary>Tokens by event name, for the names of <see cref="LogUtils.TokenEventNames"/>. An event without one is not sent.</summary>
    public IReadOnlyDictionary<string, string> EventTokens { get; init; } = new Dictionary<string, string>();
}
