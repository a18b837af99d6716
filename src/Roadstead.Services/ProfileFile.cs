using System.Text.Json;

namespace Roadstead.Services;

/// <summary>A service's own JSON file in the profile, readable by its owner only. Unlike a preference, it outlasts a new game.</summary>
internal sealed class ProfileFile<T>(string name) where T : class, new()
{
    private readonly string _path = Path.Combine(App.DataFolder, name);

    public T Value => field ??= Load();

    /// <summary>Replaces the file in one step. If that fails, the value still holds for this run.</summary>
    public void Save()
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        Attempt(() =>
        {
            var draft = _path + ".new";
            using (var file = new FileStream(draft, options))
                JsonSerializer.Serialize(file, Value);
            File.Move(draft, _path, overwrite: true);
        });
    }

    private T Load()
    {
        T? value = null;
        if (File.Exists(_path) && !Attempt(() => value = JsonSerializer.Deserialize<T>(File.ReadAllText(_path))))
        {
            // The next save would overwrite what may still be rescued by hand.
            Attempt(() => File.Move(_path, _path + ".damaged", overwrite: true));
        }

        return value ?? new();
    }

    private bool Attempt(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"{name} cannot be used: {failure.Message}");
            return false;
        }
    }
}
