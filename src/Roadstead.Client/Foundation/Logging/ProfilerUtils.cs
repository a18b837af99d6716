/*
 * Times the stretch between StartSample and EndSample of one label as the difference of two
 * readings of the whole process's user time, so work on other threads counts and waiting does not.
 */
namespace Roadstead.Client.Foundation;

/// <summary>Measures labelled stretches of the process's user processor time, in milliseconds.</summary>
public sealed class ProfilerUtils : NoObjSingleton<ProfilerUtils>
{
    private const double ShortestPrinted = 0.1;

    private readonly Dictionary<string, double> _startSampleTime = [];

    private static double Now => Environment.CpuUsage.UserTime.TotalMilliseconds;

    public void StartSample(string label)
    {
        lock (_startSampleTime)
        {
            if (_startSampleTime.ContainsKey(label))
                EDebug.LogWarning($"ProfilerUtils : already contains label : {label} , overwrite the exist one");
            _startSampleTime[label] = Now;
        }
    }

    public double EndSample(string label)
    {
        lock (_startSampleTime)
        {
            // Removing the label ends the sample, so a second EndSample without a new start warns
            // and returns 0.
            if (_startSampleTime.Remove(label, out var start))
                return Now - start;
        }

        EDebug.LogWarning("ProfilerUtils : no such label : " + label);
        return 0;
    }

    public void EndSampleWithPrintLog(string label)
    {
        var time = EndSample(label);
        // An unknown label yields 0 and so leaves only the warning.
        if (time > ShortestPrinted)
            EngineLog.Message(FormattableString.Invariant($"ProfilerUtils : label : {label}, time : {time}"));
    }
}
