using System.Globalization;
using System.Runtime.CompilerServices;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Gameplay;

/// <summary>Console lines that explain the simulation to a developer. A release build does not even format them.</summary>
public static class RuleTrace
{
    public static bool Enabled => !SystemGlobalSettings.IsRelease;

    public static void Write(string line)
    {
        if (Enabled)
            EngineLog.Message(line);
    }

    public static void Write(ref Line line)
    {
        if (Enabled)
            EngineLog.Message(line.Finish());
    }

    /// <summary>An interpolated line whose values are evaluated only while tracing is on.</summary>
    [InterpolatedStringHandler]
    public ref struct Line
    {
        private DefaultInterpolatedStringHandler _text;

        public Line(int literalLength, int formattedCount, out bool enabled)
        {
            enabled = Enabled;
            _text = enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
        }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

        internal string Finish() => _text.ToStringAndClear();
    }
}
