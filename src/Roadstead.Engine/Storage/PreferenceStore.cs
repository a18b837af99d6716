using System.Text.Json;
using System.Text.Json.Serialization;

namespace Roadstead.Engine.Storage;

/// <summary>One typed preference: exactly one member is set.</summary>
internal sealed record PreferenceValue(int? Int = null, float? Float = null, string? Text = null);

/// <summary>The preferences of a profile, and the JSON file that keeps them.</summary>
internal sealed partial class PreferenceStore
{
    public const string FileName = "preferences.json";

    private const double SecondsBetweenSaves = 2;

    private readonly Lock _gate = new();
    private readonly string _file;
    private readonly Action<LogEntry> _log;
    private readonly Dictionary<string, PreferenceValue> _values;
    private bool _isChanged;
    private double _nextSaveAt;

    public PreferenceStore(string file, Action<LogEntry> log)
    {
        _file = file;
        _log = log;
        _values = File.Exists(file) ? Read() : [];
    }

    public string? SetAsideFile { get; private set; }

    public PreferenceValue? Get(string key)
    {
        lock (_gate)
            return _values.GetValueOrDefault(key);
    }

    public void Set(string key, PreferenceValue value)
    {
        lock (_gate)
        {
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

        _nextSaveAt = now + SecondsBetweenSaves;
        Save();
    }

    public void Save()
    {
        lock (_gate)
        {
            if (!_isChanged)
                return;

            try
            {
                AtomicFile.Write(_file, JsonSerializer.SerializeToUtf8Bytes(_values, Json.Default.Values), ownerOnly: true);
                _isChanged = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                _log(new LogEntry(LogChannel.Error, $"The preferences cannot be saved: {exception.Message}"));
            }
        }
    }

    private Dictionary<string, PreferenceValue> Read()
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(_file), Json.Default.Values) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            SetAsideFile = Enumerable.Range(1, int.MaxValue - 1).Select(number => $"{_file}.damaged-{number}").First(name => !File.Exists(name));
            File.Move(_file, SetAsideFile);
            _log(new LogEntry(LogChannel.Warning, $"The preferences were unreadable and have been set aside as {SetAsideFile}."));
            return [];
        }
    }

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Dictionary<string, PreferenceValue>), TypeInfoPropertyName = "Values")]
    private sealed partial class Json : JsonSerializerContext;
}
