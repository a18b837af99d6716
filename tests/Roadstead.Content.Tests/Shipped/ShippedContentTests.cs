/*
 * Runs the client's own loading code on an engine rig whose catalog is the compiled content. Tests
 * that read tables call LoadTables first, and those that look up pictures call
 * FileUtil.LoadPathFile first. Both work through static members of the client, so a test sets up
 * what it needs before it asks for a row, a text or a sprite. StringLiterals serves the one test
 * that compares the compiled code with the language table.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;
using Roadstead.Content.Windows;

namespace Roadstead.Content.Tests.Shipped;

/// <summary>The client on the content that the build compiled.</summary>
public sealed class ShippedContentTests : IDisposable
{
    private readonly EngineRig _rig = new(options => options with { Catalog = ContentCatalog.Create() });

    private static GdsManager Manager => GdsManager.Instance;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("en", "Granary")]
    [InlineData("zh-Hans", "粮仓")]
    [InlineData("zh-Fan", "糧倉")]
    public void All_tables_load_in_every_language(string language, string granary)
    {
        LoadTables(language);

        Assert.Equal(language, Manager.CurrentLang);
        // The row holds a text id, not the word itself, so this passes only if the building table
        // and the language table fit together.
        Assert.Equal(granary, LangUtil.GetString(Manager.GetGds<GdsBuildingBasic>().GetItemById(202)!.Name));
        // The argument has to turn up in the result, so a translation that lost its placeholder
        // fails here.
        Assert.All(
            [
                "UI_Bag_Text_IfUse", "UI_Bag_Text_ResourceIfUse", "UI_City_Text_Lv_Building", "Setting_Language_Switch",
                "UI_Account_Text_Server", "UI_Account_Text_Playername", "UI_Account_Text_Playerlv", "ID_LOCALIZER_FORMAT_DURATION_DAYS",
            ],
            (string id) => Assert.Contains("42", LangUtil.GetString(id, "42")));
    }

    [Fact]
    public void Every_text_id_written_in_the_code_has_a_text()
    {
        LoadTables("en");
        var ids = Manager.GetGds<GdsLanguage>().GetAllItem().Keys;
        // Each type only serves to find the assembly that it is compiled into. The pattern is
        // anchored at both ends, so a longer sentence that merely contains an id is not taken for
        // one.
        var used = new[] { typeof(GdsManager), typeof(ContentCatalog) }
            .SelectMany(type => StringLiterals(type.Assembly.Location))
            .Where(literal => Regex.IsMatch(literal, @"\A(UI|ID|err|System|Setting)_\w+\z"))
            .ToList();

        // Code also builds ids from a stem and a number.
        Assert.Contains("UI_Common_Confrim", used);
        // A literal passes when at least one id starts with it, so a stem such as "ID_Name_" is
        // covered by "ID_Name_3". The check before this one proves that the scan found ids, as an
        // empty list would pass here unnoticed.
        Assert.Empty(used.FindAll(stem => !ids.Any(id => id.StartsWith(stem, StringComparison.Ordinal))));
    }

    [Fact]
    public void Sprites_load_by_bare_name_at_twice_their_size()
    {
        FileUtil.LoadPathFile(ContentCatalog.PathTablePath);

        var food = GameUtil.GetResSpriteByType(ResourceType.Food, isBig: false)!;
        // 64 pixels at density 2 cover 32 units on the screen.
        Assert.Equal((64, 2f), (food.Texture.Width, food.Density));
        // The corner must be transparent and a point of the drawing opaque, which a blank or a
        // filled square would not satisfy.
        Assert.Equal((0f, 1f), (food.Texture[0, 0].A, food.Texture[32, 10].A));
        Assert.Same(food, ContentCatalog.LoadSprite("icon_resource_s_0"));
        Assert.NotNull(GameUtil.GetBuilding2dByType(201));
    }

    [Theory]
    [InlineData(1024, 768, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(2560, 1440, 2)]
    [InlineData(3840, 2160, 3)]
    public void Pictures_painted_from_models_come_at_the_density_that_the_window_needs(int width, int height, int density)
    {
        // The window gets its size before the first picture is asked for, since the expected
        // density depends on it: at 2560 by 1440 it is 2, and the chapter picture is 448 * 2 = 896
        // pixels wide.
        _rig.Backend.Size = (width, height);
        FileUtil.LoadPathFile(ContentCatalog.PathTablePath);

        var mill = GameUtil.GetBuilding2dByType((int)BuildingType.BT_Mill)!;
        Assert.Equal((BuildingDetailWindows.PortraitSize * density, (float)density), (mill.Texture.Width, mill.Density));
        Assert.Equal(448 * density, GameUtil.GetSpriteByName(ChapterTaskShowView.PictureName(1))!.Texture.Width);
    }

    [Fact]
    public void Each_chapter_opens_with_a_picture_of_its_own()
    {
        LoadTables("en");
        FileUtil.LoadPathFile(ContentCatalog.PathTablePath);
        var chapters = Manager.GetGds<GdsChapter>().GetAllItem().Keys.ToList();

        var pictures = chapters.Select(id => GameUtil.GetSpriteByName(ChapterTaskShowView.PictureName(id))!.Texture.Pixels).ToList();
        Assert.Equal(6, chapters.Count);
        // Each picture is compared with the earlier ones only, so the six make 15 pairs, each
        // looked at once.
        for (var i = 0; i < pictures.Count; i++)
            Assert.DoesNotContain(pictures.Take(i), earlier => earlier.AsSpan().SequenceEqual(pictures[i]));
    }

    /// <summary>Roads cost gold and gold needs food and water, so a town without any must be able to do with its fixed roads.</summary>
    [Theory]
    [InlineData(BuildingType.BT_Mill)]
    [InlineData(BuildingType.BT_DrinkingWater)]
    public void A_food_and_a_water_source_can_be_worked_from_the_fixed_roads(BuildingType kind)
    {
        LoadTables("en");
        var points = Manager.GetGds<GdsResourcePoint>().GetAllItem().Values.Where(point => point.BuildingTypeId == (int)kind);
        var roads = Manager.GetGds<GdsInitDefaultRoad>().GetAllItem().Values;

        // Counts steps along the two axes: for a point at (10, 10), roads at (12, 10) and (11, 11)
        // are at distance 2, while (11, 10) is at 1 and does not count.
        Assert.Contains(points, point =>
            roads.Any(road => Math.Abs(road.AeraX - point.Coordinate[0]) + Math.Abs(road.AeraY - point.Coordinate[1]) == 2));
    }

    [Fact]
    public void The_map_loads_with_the_castle_on_land_that_a_starting_area_frees()
    {
        CityGround.InitTileMap(AssetLibrary.Load<DataAsset>(ContentCatalog.MapPath)!.Bytes);
        CityGround.UpdateLockTileData(13);

        Assert.False(CityGround.IsInLockArea(24, 25));
        // A tile that is still locked is checked too, because a map without any locks would pass
        // the check before.
        Assert.True(CityGround.IsInLockArea(0, 25));
    }

    private static void LoadTables(string language)
    {
        // The reader and the language are set before InitGds loads the tables. A file that the
        // catalog lacks yields null instead of bytes.
        Manager.ReadFileDataFunc = name => AssetLibrary.Load<DataAsset>($"{ContentCatalog.TablesFolder}/{name}")?.Bytes;
        Manager.CurrentLang = language;
        Manager.InitGds();
        // LangUtil looks texts up through this function, so without it the tables would be loaded
        // but GetString could not use them.
        LangUtil.GetValueFunc = Manager.GetValueFunc;
    }

    /// <summary>
    /// Walks the heap in which an assembly keeps the string literals of its code. The walk starts
    /// at offset 1 because the entry at 0 is the empty one, and a nil handle marks the end. The
    /// metadata lives in the reader's memory, so the strings are yielded while the reader is still
    /// open.
    /// </summary>
    private static IEnumerable<string> StringLiterals(string assemblyFile)
    {
        using var assembly = new PEReader(File.OpenRead(assemblyFile));
        var metadata = assembly.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            yield return metadata.GetUserString(handle);
    }
}
