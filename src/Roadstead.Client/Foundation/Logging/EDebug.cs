using System.Globalization;
using Google.Protobuf;

namespace Roadstead.Client.Foundation;

/// <summary>
/// The game's log: prefixes each line with its priority, obeys the switches of <see cref="Setting"/> and can also append to a file.
/// Safe on any thread, but only the main thread may ask for the file.
/// </summary>
public static class EDebug
{
    public enum ELogPrority
    {
        Default,
        Warning,
        Error,
        ServerData,
    }

    private static string FileName => VersionBranch.IsOrvel ? "orvel_log.txt" : "zyq_log.txt";

    public static void Log(string? message, bool writeFile = false)
    {
        if (Setting.LogSetting.LogDefault)
            Write(EngineLog.Message, ELogPrority.Default, message, writeFile);
    }

    public static void LogWarning(string? message, bool writeFile = false)
    {
        if (Setting.LogSetting.LogWarning)
            Write(EngineLog.Warning, ELogPrority.Warning, message, writeFile);
    }

    public static void LogError(string? message, bool writeFile = false)
    {
        if (Setting.LogSetting.LogError)
            Write(EngineLog.Error, ELogPrority.Error, message, writeFile);
    }

    public static void Log(object? message) => Log(Convert.ToString(message, CultureInfo.InvariantCulture));

    public static void LogFormat(string message, params object?[] args)
    {
        if (Setting.LogSetting.LogDefault)
            Log(string.Format(CultureInfo.InvariantCulture, message, args));
    }

    /// <summary>Writes to the message channel, whatever the priority and the switches.</summary>
    public static void Log(ELogPrority priority, string message) => Write(EngineLog.Message, priority, message, writeFile: false);

    /// <summary>Writes a wire message as JSON, with no prefix and whatever the switches, and returns that text.</summary>
    public static string Log(ELogPrority priority, IMessage message)
    {
        var json = JsonFormatter.Default.Format(message);
        EngineLog.Message(json);
        return json;
    }

    private static void Write(Action<string> channel, ELogPrority priority, string? message, bool writeFile)
    {
        var line = $"<b>[{priority}]</b>: {message}";
        channel(line);
        if (writeFile)
            FileUtil.WriteToTxtFile(FileName, line);
    }
}
