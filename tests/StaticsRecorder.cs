using System.Runtime.CompilerServices;

namespace Roadstead.Testing;

/// <summary>Compiled into every test assembly that uses the engine, so that no test runs before the statics are recorded.</summary>
internal static class StaticsRecorder
{
    [ModuleInitializer]
    internal static void Record() => Statics.Record();
}
