/*
 * Checks how GdsManager turns table files into lookups: which tables exist, which row wins when a
 * key repeats, which language file is read and how a bad file is reported. A test either installs
 * rows through TestTables or sets ReadFileDataFunc itself, and in the second case it must call
 * InitGds afterwards. An empty array from that function means a table without rows, whereas null
 * means that the file does not exist. The manager is reached through a static instance, so each
 * test sets up the files it depends on.
 */
using System.Globalization;
using Roadstead.Client.Config;
using Tables;

namespace Roadstead.Client.Tests.Config;

public sealed class TableLoadingTests : IDisposable
{
    private readonly EngineRig _rig = new();

    private static GdsManager Manager => GdsManager.Instance;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Loading_fills_the_registered_tables_and_a_restart_replaces_them()
    {
        TestTables.Install(new InitDefaultRoad { Id = 1, AeraX = 7 }, new InitDefault { Id = 1 });
        var roads = Manager.GetGds<GdsInitDefaultRoad>();

        Assert.True(Manager.LoadGdsFinish);
        Assert.True(_rig.HasLogged("$$$$$Parse All Gds Total Time: "));
        Assert.Equal(7, roads.GetItemById(1)!.AeraX);
        Assert.Null(roads.GetItemById(2));
        // The row was supplied, but no such table is registered with the manager, so the lookup
        // gives null.
        Assert.Null(Manager.GetGds<GdsInitDefault>());

        Manager.InitGds();
        Assert.NotSame(roads, Manager.GetGds<GdsInitDefaultRoad>());
        // A reload builds new tables and leaves the old ones filled, so a reference kept from
        // before still shows the old rows.
        Assert.Single(roads.GetAllItem());
    }

    [Fact]
    public void File_names_are_the_same_in_a_Turkish_culture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            Assert.Equal(["item", "iapvalidator"], [new GdsItem().FileName, new GdsIapValidator().FileName]);
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        }
    }

    [Fact]
    public void A_file_is_one_array_message_whose_unknown_fields_are_dropped()
    {
        var row = Convert.FromHexString("080110011A01652A0105");
        byte[] field99 = [0x98, 0x06, 0x01];
        // The 13 is the length of the message: 10 bytes of row and 3 of the unknown field. The
        // size of 10 further down proves that the field was not kept.
        Manager.ReadFileDataFunc = name => name == "reward" ? [0x0A, 13, .. row, .. field99] : [];
        Manager.InitGds();

        var reward = Manager.GetGds<GdsReward>().GetItemById(1)!;
        Assert.Equal([new RewardData { Type = RewardType.Item, Id = 101, Count = 5 }], reward.GetRewardItems());
        Assert.Equal(row.Length, reward.CalculateSize());
    }

    [Fact]
    public void The_first_row_of_a_key_stays_and_tables_iterate_in_file_order()
    {
        var console = Console.Out;
        using var output = new StringWriter();
        // The duplicate item is reported on the console and not in the rig's log, so the output is
        // captured for the load and put back even if it fails.
        Console.SetOut(output);
        try
        {
            TestTables.Install(
                new Item { Id = 5, Sort = 1 }, new Item { Id = 3 }, new Item { Id = 5, Sort = 2 },
                new BuildingLimit { TypeId = 201, Count = 4, CfgId = 1 },
                new BuildingLimit { TypeId = 201, Count = 2, CfgId = 2 },
                new BuildingLimit { TypeId = 201, Count = 4, CfgId = 3 });
        }
        finally
        {
            Console.SetOut(console);
        }

        var limits = Manager.GetGds<GdsBuildingLimit>();
        Assert.Equal([(5, 1), (3, 0)], Manager.GetGds<GdsItem>().GetAllItem().Select(item => (item.Key, item.Value.Sort)));
        // Limits are keyed by type and count together. The third row repeats 201 with 4 and is
        // dropped, and the console text below shows that this happens without a message there.
        Assert.Equal([1, 2], limits.GetLimitDicByTypeId(201)!.Values.Select(limit => limit.CfgId));
        Assert.Null(limits.GetItemById(201, 3));
        Assert.Null(limits.GetItemById(202, 4));
        Assert.Equal("Item 数据中有Id重复数据!! Id:5", output.ToString().TrimEnd());
    }

    [Fact]
    public void A_repeated_tutorial_step_joins_no_group()
    {
        TestTables.Install(new Guide { Id = 9, GroupId = 1 }, new Guide { Id = 2, GroupId = 1 }, new Guide { Id = 9, GroupId = 2 });

        var guide = Manager.GetGds<GdsGuide>();
        // A group keeps the order of the file, so step 9 comes before step 2. The repeated 9 was
        // the only step of group 2, which therefore does not exist.
        Assert.Equal([9, 2], guide.GetGroupListByGroupId(1)!.Select(step => step.Id));
        Assert.Equal(9, guide.GetGroupFirstByGroupId(1)!.Id);
        Assert.Null(guide.GetGroupFirstByGroupId(2));
        Assert.Contains(new LogEntry(LogChannel.Error, "Guide 数据中有Id重复数据!! Id:9"), _rig.Logs);
    }

    [Theory]
    [InlineData("", "language_en")]
    [InlineData("en", "language_en")]
    [InlineData("zh-Hans", "language")]
    [InlineData("zh-Fan", "language_tw")]
    [InlineData("fr", "fr")]
    [InlineData("EN", "language_en")]
    [InlineData("../language", "language_en")]
    public void The_language_code_picks_the_text_file_and_one_without_a_file_gives_English(string code, string file)
    {
        // Each text file holds its own name under the key File, so the lookup tells which one was
        // loaded. A code that names none of the four gets null as a missing file, which leads to
        // English.
        Manager.ReadFileDataFunc = name => name switch
        {
            "language_en" or "language" or "language_tw" or "fr" => TestTables.Encode(TestTables.Text("File", name)),
            _ when name == code => null,
            _ => [],
        };
        Manager.CurrentLang = code;
        Manager.InitGds();

        Assert.Equal(file, Manager.GetValueFunc("File"));
        // Keys are case-sensitive, and a key without a text comes back as it is.
        Assert.Equal("file", Manager.GetValueFunc("file"));
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData(new byte[] { 0x0A, 0x7F, 0x08 }, "is corrupt")]
    public void A_bad_table_file_stops_the_load_with_an_error_that_names_it(byte[]? bytes, string problem)
    {
        // Only one table is bad, so the error has to name it among many that load as empty.
        Manager.ReadFileDataFunc = name => name == "exchange" ? bytes : [];

        Assert.Equal("exchange", Assert.Throws<TableLoadException>(Manager.InitGds).FileName);
        Assert.True(_rig.HasLogged($"\"exchange\" {problem}"));
        Assert.False(Manager.LoadGdsFinish);
    }
}
