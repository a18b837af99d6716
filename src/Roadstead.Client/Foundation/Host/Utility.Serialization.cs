using System.Runtime.Serialization;
using System.Xml;
using System.Xml.Serialization;

namespace Roadstead.Client.Foundation;

// Objects as bytes and as XML files.
public partial class Utility
{
    /// <summary>
    /// The object graph, shared and circular references included. See <see cref="OwnTypeResolver"/> for what it may hold.
    /// </summary>
    public static byte[]? SerializeObject(object? pObj)
    {
        if (pObj is null)
            return null;

        using var bytes = new MemoryStream();
        GraphSerializer().WriteObject(bytes, pObj);
        return bytes.ToArray();
    }

    public static object? DeserializeObject(byte[]? pBytes) =>
        pBytes is null ? null : GraphSerializer().ReadObject(new MemoryStream(pBytes));

    /// <summary>Writes an XML file. After a failure, which is logged, the old file is still there.</summary>
    public static void SerializeObject<T>(string path, T data)
    {
        try
        {
            using var xml = new MemoryStream();
            new XmlSerializer(typeof(T)).Serialize(xml, data);
            AtomicFile.Write(path, xml.ToArray());
        }
        catch (Exception failure)
        {
            EngineLog.Error(failure.ToString());
        }
    }

    /// <summary>Reads an XML file; nothing when it is missing or, which is logged, cannot be read.</summary>
    public static T? DeserializeObject<T>(string path)
    {
        if (!File.Exists(path))
            return default;

        try
        {
            using var reader = OpenXml(path);
            return (T?)new XmlSerializer(typeof(T)).Deserialize(reader);
        }
        catch (Exception failure)
        {
            EngineLog.Error(failure.ToString());
            return default;
        }
    }

    /// <summary>Evaluates an XPath expression from the root element of an XML file.</summary>
    public static XmlNodeList? SelectNodes(string xmlFilePath, string nodePath)
    {
        using var reader = OpenXml(xmlFilePath);
        var document = new XmlDocument { XmlResolver = null };
        document.Load(reader);
        return document.DocumentElement?.SelectNodes(nodePath);
    }

    private static XmlReader OpenXml(string path) => XmlReader.Create(
        File.OpenRead(path),
        new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, CloseInput = true });

    private static DataContractSerializer GraphSerializer() => new(
        typeof(object),
        new DataContractSerializerSettings { PreserveObjectReferences = true, DataContractResolver = new OwnTypeResolver() });
}
