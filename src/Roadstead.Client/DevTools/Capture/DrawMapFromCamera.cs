using System.Globalization;
using System.Text;

namespace Roadstead.Client.DevTools;

/// <summary>Saves its camera's view as a scene's mini-map, and records it in the mini-map index.</summary>
public sealed class DrawMapFromCamera() : CaptureTool(width: 1024, height: 1024)
{
    /// <summary>The index, below the data folder.</summary>
    public const string FilePath = "/CustomAssets/Resources/MiniMap/SceneMiniMap.txt";

    /// <summary>The folder of the pictures, below the data folder.</summary>
    public const string PicturePath = "/CustomAssets/Arts/Ui/MiniMap/";

    /// <summary>These would end a record early, or lead out of the pictures' folder.</summary>
    private const string ForbiddenInNames = ";/\\\r\n";

    public string PictureName = "MiniMap";

    /// <summary>A decimal integer.</summary>
    public string SceneId = "1";

    private readonly SortedDictionary<int, MiniMapInfo> _miniMapInfos = [];

    public override void Capture()
    {
        var size = Camera.OrthographicSize.ToString("G7", CultureInfo.InvariantCulture);
        var record = new MiniMapInfo(SceneId, size, size, PictureName);
        if (record.Number is not { } number || PictureName.AsSpan().ContainsAny(ForbiddenInNames))
        {
            EngineLog.Error($"A mini-map needs an integer scene id and a plain picture name, not '{SceneId}' and '{PictureName}'.");
            return;
        }

        SavePicture($"{App.DataFolder}{PicturePath}{PictureName}.png");
        var indexPath = App.DataFolder + FilePath;
        if (!TryReadIndex(indexPath))
            return;

        _miniMapInfos[number] = record;
        Directory.CreateDirectory(Path.GetDirectoryName(indexPath)!);
        AtomicFile.Write(indexPath, Encoding.UTF8.GetBytes(string.Concat(_miniMapInfos.Values.Select(info => info.ToLine()))));
        EngineLog.Message("MiniMap File Path: " + FilePath);
    }

    private bool TryReadIndex(string path)
    {
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        foreach (var piece in text.Replace("\r", "").Replace("\n", "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (MiniMapInfo.Parse(piece) is not { Number: { } number } record)
            {
                EngineLog.Error($"The mini-map index was left as it is: '{piece}' is no record with an integer id.");
                return false;
            }

            _miniMapInfos[number] = record;
        }

        return true;
    }
}
