using System.Runtime.Serialization;
using System.Text;
using System.Xml;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Tests.Foundation;

public sealed class DataTests : FoundationTest
{
    [Fact]
    public void An_insertion_ordered_map_keeps_the_order_of_adding_through_removals_and_closed_gaps()
    {
        var map = new InsertionOrderedMap<int, string>();
        var model = new OrderedDictionary<int, string>();
        var random = new Random(7);
        for (var step = 0; step < 3000; step++)
        {
            var key = random.Next(60);
            if (random.Next(3) == 0)
                Assert.Equal(model.Remove(key, out var expected), map.Remove(key, out var removed) && removed == expected);
            else if (model.TryAdd(key, $"v{step}"))
                map.Add(key, $"v{step}");

            Assert.Equal(model.Count, map.Count);
            Assert.Equal(model.ContainsKey(key), map.TryGetValue(key, out var value) && value == model[key]);
        }

        Assert.Equal(model, map);
        Assert.Equal(model.Values, map.Values);
        Assert.Throws<ArgumentException>(() => map.Add(model.GetAt(0).Key, "again"));
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var key in map.Keys)
                map.Remove(key, out _);
        });
    }

    [Fact]
    public void Names_are_keyed_by_a_hash_that_is_the_same_in_every_run()
    {
        // 32-bit FNV-1a reference values.
        var table = Utility.CreateHashIntStringDictionary("", "a", "foobar");

        Assert.Equal("", table[unchecked((int)0x811C9DC5)]);
        Assert.Equal("a", table[unchecked((int)0xE40C292C)]);
        Assert.Equal("foobar", table[unchecked((int)0xBF9CF968)]);
    }

    [Fact]
    public void Streams_are_big_endian_and_read_back_what_was_written()
    {
        const long beyondFloats = (1L << 53) + 1;
        var stream = new MemoryStream();
        StreamUtils.Write(stream, "éab", 2);
        StreamUtils.Write(stream, 1);
        Assert.Equal("0003C3A96100000001", Convert.ToHexString(stream.ToArray()));
        StreamUtils.Write(StreamUtils.Write(StreamUtils.Write(stream, beyondFloats), '路'), true);
        stream.Position = 0;

        Assert.Equal(
            ("éa", 1, beyondFloats, '路', true, false),
            (StreamUtils.ReadString(stream), StreamUtils.ReadInt(stream), StreamUtils.ReadLong(stream),
                StreamUtils.Read(stream, out char _), StreamUtils.Read(stream, out bool _), StreamUtils.ReadBool(stream)));
        Assert.Throws<ArgumentOutOfRangeException>(() => StreamUtils.Write(stream, new byte[65536]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void Gzip_reads_back_a_whole_stream_and_refuses_every_shorter_one(int length)
    {
        var data = new byte[length];
        new Random(1).NextBytes(data);
        var packed = StreamUtils.BitCompress(data);

        Assert.Equal(data, StreamUtils.BitDecompress(packed));
        Assert.All(Enumerable.Range(0, packed.Length), cut => Assert.Throws<InvalidDataException>(() => Gzip.Decompress(packed[..cut])));
    }

    [Fact]
    public void A_table_reads_its_last_line_and_deletes_by_textual_prefix()
    {
        var table = new DataTable();
        table.UpdateItemsFromString<Row>("h\nh\r\n\nh\n5\tx\t7\n50\ty\t1\n\n6\tz\t7", 0, 2);
        Assert.Equal("x", table.GetItem<Row>("5", "7")?.Name);

        table.DeleteItemsWithKeyPrefix("5");

        Assert.Equal(["6^7"], table.GetKeys());
    }

    [Fact]
    public void An_object_graph_keeps_shared_references_and_admits_only_our_own_types()
    {
        var shared = new StringIntPair("wood", 4);
        var bytes = Utility.SerializeObject(new List<object> { shared, shared, 5, Direction.Left })!;

        var copy = Assert.IsType<List<object>>(Utility.DeserializeObject(bytes));

        Assert.Same(copy[0], copy[1]);
        Assert.Equal([shared, shared, 5, Direction.Left], copy);
        Assert.Throws<SerializationException>(() => Utility.SerializeObject(new StringBuilder()));
        var forged = Encoding.UTF8.GetString(bytes).Replace(typeof(Direction).FullName!, typeof(StringBuilder).FullName);
        Assert.Throws<SerializationException>(() => Utility.DeserializeObject(Encoding.UTF8.GetBytes(forged)));
    }

    [Fact]
    public void Xml_files_read_back_but_never_through_a_document_type()
    {
        var file = Rig.Profile["row.xml"];
        Utility.SerializeObject(file, new Row { Name = "mill" });
        Utility.SerializeObject(file, new Dictionary<int, int>());
        Assert.Equal("mill", Utility.DeserializeObject<Row>(file)?.Name);
        Assert.Equal("mill", Utility.SelectNodes(file, "Name")![0]!.InnerText);

        File.WriteAllText(file, """<!DOCTYPE Row [<!ENTITY e "x">]><Row><Name>&e;</Name></Row>""");

        Assert.Null(Utility.DeserializeObject<Row>(file));
        Assert.Throws<XmlException>(() => Utility.SelectNodes(file, "Name"));
    }

    [Fact]
    public void File_operations_report_failures_and_overwrite_only_when_told()
    {
        Assert.True(Utility.WriteToFile(Rig.Profile["new/a"], "abc"));
        Assert.False(Utility.WriteToFile(Rig.Profile["new/a/b"], "x"));
        Assert.True(Rig.HasLogged("Could not write"));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utility.GetFileMd5(Rig.Profile["new/a"]));

        CommonUtils.CopyFile(Rig.Profile["new"], "a", "copy", overwrite: false);
        Assert.Throws<IOException>(() => CommonUtils.CopyFile(Rig.Profile["new"], "a", "copy", overwrite: false));
    }

    [Fact]
    public void A_download_extends_an_existing_query_and_saves_only_a_successful_reply()
    {
        using var server = new FakeWebServer();
        server.Answer("/file", "content");

        var good = Utility.UtilityStartCoroutine(Utility.DownloadFile(server.Url + "/file?a=1", Rig.Profile["good"]));
        var bad = Utility.UtilityStartCoroutine(Utility.DownloadFile(server.Url + "/none", Rig.Profile["bad"]));
        Rig.WaitUntil(() => good.IsDone && bad.IsDone);

        Assert.Matches(@"^/file\?a=1&[-0-9a-f]{36}$", server.CallsTo("/file")[0].Target);
        Assert.Equal(("content", false), (File.ReadAllText(Rig.Profile["good"]), File.Exists(Rig.Profile["bad"])));
        Assert.True(Rig.HasLogged("/none Error:404"));
    }

    [Fact]
    public async Task A_shell_command_that_floods_standard_error_still_returns_its_exit_code()
    {
        var command = OperatingSystem.IsWindows() ? "echo done& exit 3" : "head -c 1048576 /dev/zero >&2; echo done; exit 3";

        Assert.Equal(3, await Task.Run(() => CommonUtils.RunShellCommand(command, false)).WaitAsync(TimeSpan.FromSeconds(30)));
        Assert.True(Rig.HasLogged("[1] - done"));
    }

    [Fact]
    public void Enumerations_map_to_lower_case_keys() => Assert.Equal(
        (Direction.Left, Direction.Unknown, "right"),
        (Utility.GetTypeFromJsonKey<Direction>("left"), Utility.GetTypeFromJsonKey<Direction>("Left"),
            Utility.GetJsonKeyFromType(Direction.Right)));

    public sealed class Row : IDataItem
    {
        public string Name { get; set; } = "";

        public void LoadFromText(string[] columns) => Name = columns[1];
    }
}
