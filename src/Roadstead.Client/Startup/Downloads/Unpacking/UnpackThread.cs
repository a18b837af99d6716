namespace Roadstead.Client.Startup;

/// <summary>Runs one unpacking on a thread of its own, on which nothing that goes wrong can end the process.</summary>
internal static class UnpackThread
{
    /// <param name="path">Named in the log when <paramref name="unpack"/> throws or returns false.</param>
    /// <param name="ended">Always called, on that thread, with whether all went well.</param>
    public static void Start(string path, Func<bool> unpack, Action<bool> ended)
    {
        var work = EngineHost.Current.BeginBackgroundWork();
        new Thread(Run) { IsBackground = true, Name = "Unpack" }.Start();

        void Run()
        {
            using (work)
                EngineLog.Guard(TryUnpack(path, unpack), ended);
        }
    }

    private static bool TryUnpack(string path, Func<bool> unpack)
    {
        var reason = "it is damaged, or not the file that was listed.";
        try
        {
            if (unpack())
                return true;
        }
        catch (Exception failure)
        {
            reason = failure.Message;
        }

        EngineLog.Error($"Could not unpack {path}: {reason}");
        return false;
    }
}
