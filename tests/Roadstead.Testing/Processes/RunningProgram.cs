using System.Diagnostics;

namespace Roadstead.Testing;

/// <summary>A child process whose output can be waited for. Disposing it kills the process if it still runs.</summary>
public sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly List<string> _lines = [];

    /// <param name="display">The X display to use, or null for none.</param>
    public RunningProgram(string? display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        _process = Process.Start(start)!;
        _process.OutputDataReceived += Record;
        _process.ErrorDataReceived += Record;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    /// <summary>Everything it printed so far, errors included.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>Starts one of the .NET programs that lie beside the tests.</summary>
    public static RunningProgram Built(string? display, string assembly, params string[] arguments) =>
        new(display, "dotnet", [PathOf(assembly), .. arguments]);

    /// <summary>Like <see cref="Built"/>, but bound by file permissions even when the tests run as root.</summary>
    public static RunningProgram Unprivileged(string? display, string assembly, params string[] arguments) =>
        Environment.IsPrivilegedProcess
            ? new(display, "setpriv", ["--bounding-set=-all", "--inh-caps=-all", "dotnet", PathOf(assembly), .. arguments])
            : Built(display, assembly, arguments);

    /// <summary>Runs a tool, which must succeed.</summary>
    public static void Run(string program, params string[] arguments)
    {
        using var tool = new RunningProgram(display: null, program, arguments);
        tool.WaitForSuccess();
    }

    public string WaitForLine(string start)
    {
        lock (_lines)
        {
            while (true)
            {
                if (_lines.Find(line => line.StartsWith(start, StringComparison.Ordinal)) is { } found)
                    return found;
                if (!Monitor.Wait(_lines, Patience))
                    throw new TimeoutException($"No line began with '{start}' in:\n{string.Join('\n', _lines)}");
            }
        }
    }

    public void WaitForSuccess(TimeSpan? patience = null)
    {
        if (WaitForExit(patience) != 0)
            throw new InvalidOperationException($"{_process.StartInfo.FileName} failed. It printed:\n{string.Join('\n', Lines)}");
    }

    public int WaitForExit(TimeSpan? patience = null)
    {
        if (!_process.WaitForExit(patience ?? Patience))
            throw new TimeoutException($"{_process.StartInfo.FileName} did not end. It printed:\n{string.Join('\n', Lines)}");

        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Sends SIGTERM and returns the exit code.</summary>
    public int Terminate()
    {
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {_process.Id}"]);
        return WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static string PathOf(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly + ".dll");

    private void Record(object sender, DataReceivedEventArgs output)
    {
        if (output.Data is null)
            return;

        lock (_lines)
        {
            _lines.Add(output.Data);
            Monitor.PulseAll(_lines);
        }
    }
}
