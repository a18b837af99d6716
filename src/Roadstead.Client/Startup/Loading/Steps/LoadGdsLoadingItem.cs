using System.Collections;
using System.Xml;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Startup;

/// <summary>Loads the tables in the player's language, installs the text lookup and builds the city's ground from its map.</summary>
/// <remarks><see cref="ClientMain"/> must be enabled by now: it supplies the table files.</remarks>
public sealed class LoadGdsLoadingItem : LoadingItemBase
{
    private const string DefaultLanguage = "en";
    private const string CityMapPath = "Data/InnerCity";

    protected override IEnumerator ActualLoadingCoroutine()
    {
        // The map is read on a spare core while the tables are read here, each in a few dozen milliseconds.
        var map = ReadMap();
        yield return TryLoadTables() && TryLoadMap(map) ? null : Forever();
    }

    private static Task<CityTileGround> ReadMap()
    {
        var bytes = Assets.Load<DataAsset>(CityMapPath)?.Bytes;
        return Task.Run(() => CityGround.ReadTileMap(bytes ?? throw new InvalidDataException("The file is missing.")));
    }

    private static bool TryLoadTables()
    {
        var tables = GdsManager.Instance;
        tables.CurrentLang = CacheDataUtils.GetString(DataKey.Language, DefaultLanguage);
        try
        {
            tables.InitGds();
        }
        catch (TableLoadException e)
        {
            // The texts are a table too, so this box cannot be translated.
            MessageBoxManager.Instance.Show(new MessageBoxInfo
            {
                Contents = $"{e.Message} Please reinstall the game.",
                ConfirmText = "OK",
                ConfirnAction = App.Quit,
                DontClose = true,
            });
            return false;
        }

        LangUtil.GetValueFunc = tables.GetValueFunc;
        return true;
    }

    private static bool TryLoadMap(Task<CityTileGround> reading)
    {
        try
        {
            CityGround.InitTileMap(reading.GetAwaiter().GetResult());
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or XmlException)
        {
            EngineLog.Error($"The map \"{CityMapPath}\" cannot be read: {e.Message}");
            NoticeBox.ShowText("UI_Loading_MapError", App.Quit, dontClose: true);
            return false;
        }
    }
}
