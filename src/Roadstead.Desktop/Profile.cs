namespace Roadstead.Desktop;

/// <summary>A profile folder, held against a second game for as long as this one runs. A crash releases it too.</summary>
internal sealed class Profile : IDisposable
{
    private const string LockName = "in-use.lock";

    private readonly FileStream _lock;

    /// <exception cref="LaunchException">The folder is in use or cannot be written.</exception>
    public Profile(string folder)
    {
        try
        {
            Folder = Directory.CreateDirectory(folder).FullName;
            // Only this proves that the folder takes new files: the lock may be left from an earlier run.
            File.Create(Path.Combine(Folder, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unwritable(folder);
        }

        try
        {
            _lock = File.Open(Path.Combine(Folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw Unwritable(folder);
        }
        catch (IOException)
        {
            throw new LaunchException($"It is already running with the profile '{Folder}'. Close it, or choose another with --profile.");
        }
    }

    public string Folder { get; }

    public void Dispose() => _lock.Dispose();

    private static LaunchException Unwritable(string folder) =>
        new($"The profile folder '{folder}' cannot be written. Choose another with --profile.");
}
