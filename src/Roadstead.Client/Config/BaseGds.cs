using Google.Protobuf;

namespace Roadstead.Client.Config;

/// <summary>A configuration table: read once from its file and never changed afterwards.</summary>
public abstract class BaseGds
{
    private string? _fileName;

    /// <summary>The name of the table's data asset: the class name without "Gds", in lower case.</summary>
    public string FileName => _fileName ??= GetType().Name.Replace("Gds", "").ToLowerInvariant();

    protected byte[] RowData { get; private set; } = [];

    /// <summary>Reads the table's file; overrides go on to index its rows.</summary>
    /// <exception cref="TableLoadException">The file is missing or corrupt.</exception>
    public virtual void LoadData() => RowData = Read(FileName);

    protected T Parse<T>(MessageParser<T> parser) where T : IMessage<T> => Parse(parser, RowData, FileName);

    protected static T Parse<T>(MessageParser<T> parser, byte[] bytes, string fileName) where T : IMessage<T>
    {
        try
        {
            return parser.WithDiscardUnknownFields(true).ParseFrom(bytes);
        }
        catch (InvalidProtocolBufferException error)
        {
            throw new TableLoadException(fileName, "is corrupt", error);
        }
    }

    protected static byte[] Read(string fileName)
    {
        byte[]? bytes;
        try
        {
            bytes = GdsManager.Instance.ReadDataConfig(fileName);
        }
        catch (Exception error)
        {
            // The byte source is anybody's callback, so its failures have no common type.
            throw new TableLoadException(fileName, "cannot be read", error);
        }

        return bytes ?? throw new TableLoadException(fileName, "is missing");
    }
}
