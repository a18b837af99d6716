namespace Roadstead.Engine;

/// <summary>The engine console. Any thread may write to it.</summary>
public static class EngineLog
{
    public static void Message(string text) => Write(new LogEntry(LogChannel.Message, text));

    public static void Warning(string text) => Write(new LogEntry(LogChannel.Warning, text));

    public static void Error(string text) => Write(new LogEntry(LogChannel.Error, text));

    public static void Exception(Exception exception) => Write(new LogEntry(LogChannel.Error, exception.ToString(), exception));

    /// <summary>Calls game code, and logs what it throws so that the frame goes on. A static lambda keeps this free of garbage.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    public static void WriteToConsole(LogEntry entry) =>
        (entry.Channel == LogChannel.Message ? Console.Out : Console.Error).WriteLine(entry.PlainText);

    private static void Write(LogEntry entry) => (EngineHost.Running?.Options.Log ?? WriteToConsole)(entry);
}
