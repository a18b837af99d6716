using Google.Protobuf;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Tables;

namespace Roadstead.Testing;

/// <summary>Loads configuration tables from rows given in a test. Tables without a row are empty.</summary>
public static class TestTables
{
    /// <summary>Loads the rows, of any tables and in any mix, and installs the text lookup. Needs a running rig.</summary>
    public static void Install(params IEnumerable<IMessage> rows)
    {
        var files = Files(rows);
        GdsManager.Instance.ReadFileDataFunc = name => files.GetValueOrDefault(name, []);
        GdsManager.Instance.InitGds();
        LangUtil.GetValueFunc = GdsManager.Instance.GetValueFunc;
    }

    /// <summary>An English text.</summary>
    public static Language Text(string id, string value) => new() { Id = id, Value = value };

    /// <summary>The table files that hold the rows, by file name.</summary>
    public static Dictionary<string, byte[]> Files(params IEnumerable<IMessage> rows) => rows
        .GroupBy(row => row is Language ? GdsLanguage.FileNameOf("en") : row.Descriptor.Name.ToLowerInvariant())
        .ToDictionary(table => table.Key, Encode);

    public static byte[] Encode(params IEnumerable<IMessage> rows)
    {
        using var file = new MemoryStream();
        using (var output = new CodedOutputStream(file, leaveOpen: true))
        {
            foreach (var row in rows)
            {
                output.WriteTag(Item_ARRAY.ItemsFieldNumber, WireFormat.WireType.LengthDelimited);
                output.WriteMessage(row);
            }
        }

        return file.ToArray();
    }
}
