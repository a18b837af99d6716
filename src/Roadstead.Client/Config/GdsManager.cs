using System.Diagnostics;

namespace Roadstead.Client.Config;

/// <summary>
/// The registry of the configuration tables. Every start and restart replaces the table objects, so ask for a table when
/// it is needed and never keep one in a static.
/// </summary>
public sealed class GdsManager : IDataSource
{
    public static Action? GdsInitFinish;

    /// <summary>Supplies a table file's bytes by name. Of several subscribers the last one answers.</summary>
    public Func<string, byte[]?>? ReadFileDataFunc;

    private static GdsManager? _instance;
    private OrderedDictionary<Type, BaseGds> _gdsCollection = [];

    private GdsManager()
    {
    }

    public static GdsManager Instance => _instance ??= new GdsManager();

    /// <summary>The language code whose texts the next load reads, and afterwards the code of the loaded texts.</summary>
    public string CurrentLang { get; set; } = "";

    public bool LoadGdsFinish { get; private set; }

    /// <summary>Loads every table afresh.</summary>
    /// <exception cref="TableLoadException">A file is missing or corrupt.</exception>
    public void InitGds()
    {
        _gdsCollection = [];
        RegistAllGds();
        var start = Stopwatch.GetTimestamp();
        LoadAllGds();
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        EngineLog.Message(FormattableString.Invariant($"$$$$$Parse All Gds Total Time: {seconds:0.0###}"));
        LoadGdsFinish = true;
    }

    public void RegistAllGds() => Register(
        new GdsAreaUnlcok(), new GdsBuildingBasic(), new GdsBuildingEffect(), new GdsBuildingLevel(), new GdsBuildingLimit(),
        new GdsExchange(), new GdsResourcePoint(), new GdsIap(), new GdsIapItem(), new GdsIapValidator(), new GdsSetting(),
        new GdsLanguage(), new GdsLanguage_en(), new GdsResourceTypeMap(), new GdsCostTypeMap(), new GdsTransferEffect(),
        new GdsItem(), new GdsInitDefaultRoad(), new GdsChapter(), new GdsTask(), new GdsReward(), new GdsGuide(),
        new GdsSettingLanguage(), new GdsEventData());

    /// <summary>The table of a class. Null before the first load and for the tables that only the server reads.</summary>
    public T GetGds<T>() where T : BaseGds => (T)_gdsCollection.GetValueOrDefault(typeof(T))!;

    public byte[]? ReadDataConfig(string fileName) => ReadFileDataFunc?.Invoke(fileName);

    /// <summary>The text of an id in the current language, or the id itself when it has none.</summary>
    public string GetValueFunc(string id) => GetGds<GdsLanguage>()?.GetItemById(id)?.Value ?? id;

    public void OnRestartGame() => _gdsCollection.Clear();

    private void Register(params BaseGds[] tables)
    {
        foreach (var table in tables)
            _gdsCollection.Add(table.GetType(), table);
    }

    private void LoadAllGds()
    {
        try
        {
            foreach (var table in _gdsCollection.Values)
                table.LoadData();
        }
        catch (TableLoadException error)
        {
            EngineLog.Error(error.Message);
            throw;
        }

        GC.Collect();
    }
}
