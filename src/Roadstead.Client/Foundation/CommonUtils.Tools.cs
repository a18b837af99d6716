using System.Diagnostics;
using System.Text;

namespace Roadstead.Client.Foundation;

// Tools for building content. They run whatever they are given: never pass them text from the console or from a server.
public static partial class CommonUtils
{
    private const string commandOutputPath = "../BuildLog/RunCommandOutput.txt";

    /// <returns>The command's exit code.</returns>
    public static int RunShellCommand(string args, bool writeOutput) => OperatingSystem.IsWindows()
        ? DoCommandRunning("cmd.exe", "/C " + args, writeOutput)
        : Run(new ProcessStartInfo("/bin/sh", ["-c", args]), writeOutput);

    /// <returns>The command's exit code.</returns>
    public static int RunGoCommand(string args, bool writeOutput) =>
        DoCommandRunning(OperatingSystem.IsWindows() ? "go.exe" : "/usr/local/bin/go", "run " + args, writeOutput);

    /// <summary>Runs a program to its end and logs its numbered output, which <paramref name="writeOutput"/> also saves.</summary>
    /// <returns>The program's exit code.</returns>
    public static int DoCommandRunning(string program, string args, bool writeOutput) =>
        Run(new ProcessStartInfo(program, args), writeOutput);

    public static void CopyFile(string sourceFileName, string destFileName, bool overwrite)
    {
        if (File.Exists(sourceFileName))
            File.Copy(sourceFileName, destFileName, overwrite);
        else
            EngineLog.Message("sourceFileName don't exist " + sourceFileName);
    }

    /// <summary>Copies a file within one folder.</summary>
    public static void CopyFile(string dirPath, string sourceFileName, string destFileName, bool overwrite) =>
        CopyFile($"{dirPath}/{sourceFileName}", $"{dirPath}/{destFileName}", overwrite);

    public static void DirectoryCopy(string source, string destination, bool copySubDirs, bool overwrite)
    {
        var folder = new DirectoryInfo(source);
        if (!folder.Exists)
        {
            EngineLog.Message("Source directory does not exist or could not be found: " + source);
            return;
        }

        // Listed first: the destination may lie inside the source.
        var subfolders = copySubDirs ? folder.GetDirectories() : [];
        Directory.CreateDirectory(destination);
        foreach (var file in folder.GetFiles())
            file.CopyTo(Path.Combine(destination, file.Name), overwrite);
        foreach (var subfolder in subfolders)
            DirectoryCopy(subfolder.FullName, Path.Combine(destination, subfolder.Name), copySubDirs, overwrite);
    }

    private static int Run(ProcessStartInfo command, bool writeOutput)
    {
        command.UseShellExecute = false;
        command.CreateNoWindow = true;
        command.RedirectStandardOutput = true;
        command.RedirectStandardError = true;

        using var process = Process.Start(command)!;

        // A full error pipe would block the program for ever, so it is drained although nobody reads it.
        process.BeginErrorReadLine();

        var sortOutput = new StringBuilder();
        var numOutputLines = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Length > 0)
                sortOutput.Append($"\n[{++numOutputLines}] - {line}");
        }

        process.WaitForExit();
        if (numOutputLines > 0)
        {
            EngineLog.Message(sortOutput.ToString());
            if (writeOutput)
                Utility.WriteToFile(commandOutputPath, $"{sortOutput}\n");
        }

        return process.ExitCode;
    }
}
