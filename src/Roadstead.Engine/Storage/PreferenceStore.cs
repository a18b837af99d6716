/*
 * Holds preferences in memory and writes them as JSON to a file and then to its spare.
 * Construction reads the file, or the spare when that yields nothing, and moves a damaged file
 * aside. Changes only raise a flag; SaveIfDue sees it and queues a background Save, which
 * serialises a snapshot under one lock and writes it after releasing that lock.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Roadstead.Engine.Storage;

/// <summary>One typed preference: exactly one member is set.</summary>
internal sealed record PreferenceValue(int? Int = null, float? Float = null, string? Text = null);

/// <summary>The preferences of a profile, and the JSON file that keeps them. A spare copy stands in when the file is damaged.</summary>
internal sealed partial class PreferenceStore
{
    public const string FileName = "preferences.json";
    public const string SpareSuffix = ".spare";

    private const double SecondsBetweenSaves = 2;

    private readonly Lock _gate = new();

    /// <summary>Keeps saves in order without making readers wait for the disk. Taken before <see cref="_gate"/>.</summary>
    private readonly Lock _saving = new();

    private readonly string _file;
    private readonly Action<LogEntry> _log;
    private readonly Dictionary<string, PreferenceValue> _values;
    private bool _isChanged;
    private double _nextSaveAt;

    public PreferenceStore(string file, Action<LogEntry> log)
    {
        _file = file;
        _log = log;
        var values = Read(file);
        if (values is null && File.Exists(file))
            SetAside();

        var spare = values is null ? Read(file + SpareSuffix) : null;
        // Values from the spare count as changed, so the next save writes the main file again even
        // if nothing is set. With neither file usable the store starts empty and unchanged.
        IsRestored = _isChanged = spare is not null;
        _values = values ?? spare ?? [];
    }

    public string? SetAsideFile { get; private set; }

    public bool IsRestored { get; }

    public PreferenceValue? Get(string key)
    {
        lock (_gate)
            return _values.GetValueOrDefault(key);
    }

    public void Set(string key, PreferenceValue value)
    {
        lock (_gate)
        {
            // Records compare by value: setting Int 5 over Int 5 leaves the flag alone and causes
            // no write, while Float 5 over Int 5 counts as a change.
            _isChanged |= _values.GetValueOrDefault(key) != value;
            _values[key] = value;
        }
    }

    public void Delete(string key)
    {
        lock (_gate)
            _isChanged |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            _isChanged = true;
        }
    }

    public void SaveIfDue(double now)
    {
        if (!_isChanged || now < _nextSaveAt)
            return;

        // Counted from the moment a save is queued: after one at 10, a change at 11 waits for a
        // call at 12 or later.
        _nextSaveAt = now + SecondsBetweenSaves;
        // The disk may take longer than a frame.
        Task.Run(Save);
    }

    public bool Save()
    {
        lock (_saving)
        {
            if (TakeChanged() is not { } content)
                return true;

            try
            {
                AtomicFile.Write(_file, content, ownerOnly: true);
                AtomicFile.Write(_file + SpareSuffix, content, ownerOnly: true);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // TakeChanged has already lowered the flag, so it is raised again for a later save
                // to retry, even when only the spare failed.
                _isChanged = true;
                _log(new LogEntry(LogChannel.Error, $"The preferences cannot be saved: {exception.Message}"));
                return false;
            }
        }
    }

    /// <summary>Null when the file is missing or damaged.</summary>
    private static Dictionary<string, PreferenceValue>? Read(string file)
    {
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize(File.ReadAllBytes(file), Json.Default.Values) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private byte[]? TakeChanged()
    {
        lock (_gate)
        {
            if (!_isChanged)
                return null;

            // Lowered under the same lock as the snapshot: a Set that arrives during the disk
            // write raises it again, and the next save picks that value up.
            _isChanged = false;
            return JsonSerializer.SerializeToUtf8Bytes(_values, Json.Default.Values);
        }
    }

    private void SetAside()
    {
        // Takes the first free number, so with damaged-1 present the file becomes damaged-2 and
        // the earlier one is kept.
        SetAsideFile = Enumerable.Range(1, int.MaxValue - 1)
            .Select(number => $"{_file}.damaged-{number}")
            .First(name => !File.Exists(name));
        File.Move(_file, SetAsideFile);
        _log(new LogEntry(LogChannel.Warning, $"The preferences were unreadable and have been set aside as {SetAsideFile}."));
    }

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Dictionary<string, PreferenceValue>), TypeInfoPropertyName = "Values")]
    private sealed partial class Json : JsonSerializerContext;
}
