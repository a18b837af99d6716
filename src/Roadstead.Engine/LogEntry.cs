namespace Roadstead.Engine;

public enum LogChannel
{
    Message,
    Warning,
    Error,
}

/// <summary>A line of the engine console. <paramref name="Exception"/> is set when game code threw.</summary>
public sealed record LogEntry(LogChannel Channel, string Text, Exception? Exception = null)
{
    /// <summary>The text without its bold tags, for outputs that cannot show them.</summary>
    public string PlainText => Text.Replace("<b>", "").Replace("</b>", "");
}
