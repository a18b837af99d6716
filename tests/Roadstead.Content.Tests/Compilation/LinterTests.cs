/*
 * Checks that the compiler refuses spoiled sources and says why. Each test changes its own copy of
 * the shipped files through SetCell, SetRow or Edit, then calls Reported, which compiles the copy
 * and looks for a fragment of the expected reason. Where the change has a known line, the test
 * also compares the place of the problem. The change must come before Reported, since every call
 * to it compiles the files as they are then.
 */
using System.Text.RegularExpressions;
using Roadstead.ContentCompiler;

namespace Roadstead.Content.Tests.Compilation;

public sealed class LinterTests : IDisposable
{
    /// <summary>
    /// A row id in this table joins a kind and a two-digit level: 20102 is level 2 of 201, and
    /// 20600 is level 0, the site, of 206.
    /// </summary>
    private const string Levels = "tables/BuildingLevel.csv";
    private const string Texts = "text/chapters.csv";
    private const string Items = "text/items.csv";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the changes of
    /// another.
    /// </summary>
    private readonly SourceCopy _sources = new();

    public void Dispose() => _sources.Dispose();

    /// <summary>
    /// The row is found by how its line starts, and the comma after the id keeps "1," from matching
    /// row 10. SetCell splits and joins on bare commas without quoting, so "1,5" becomes two cells
    /// and the row ends up one cell longer than the header. One bad cell may break several rules;
    /// the case passes as long as the first problem that contains the fragment is on the changed
    /// line.
    /// </summary>
    [Theory]
    [InlineData(Levels, "20102,", "BuildTime", "soon", "BuildTime must be a whole number")]
    [InlineData(Levels, "20102,", "BuildTime", "1,5", "cells but the header has")]
    [InlineData(Levels, "20102,", "ResourceCost", "5;100|", "ResourceCost must look like")]
    [InlineData(Levels, "20102,", "ResourceCost", "8;10", "cannot take people")]
    [InlineData(Levels, "20102,", "ResourceCost", "", "the instant upgrade is free")]
    [InlineData(Levels, "20100,", "ResourceCost", "5;10", "needs a gold entry")]
    [InlineData(Levels, "20101,", "ResourceCost", "1;1|2;1|3;1|4;1|5;1", "at most four costs")]
    [InlineData(Levels, "20102,", "FrontBuildingIds", "101;11", "level 11 of 101")]
    [InlineData(Levels, "20102,", "Level", "1", "already used on line")]
    [InlineData(Levels, "20102,", "Buff", "1;5", "at least 10 per minute")]
    [InlineData(Levels, "20202,", "Buff", "11;10|21;10", "same order as level 0")]
    [InlineData(Levels, "20102,", "Icon", "nothing", "the sprite \"nothing\"")]
    [InlineData("tables/BuildingBasic.csv", "201,", "ModelAreaX", "2", "must be 1 by 1")]
    [InlineData("tables/BuildingBasic.csv", "201,", "Common", "10101|10201|10401", "only 207 and 215 take deliveries")]
    [InlineData("tables/BuildingBasic.csv", "201,", "Name", "Building_Nameless", "the text \"Building_Nameless\"")]
    [InlineData("tables/ResourceTypeMap.csv", "1,", "StoredBuilding", "202|214", "cannot load at a 214")]
    [InlineData("tables/Setting.csv", "1,", "CarSpeed", "1", "milliseconds")]
    [InlineData("tables/Item.csv", "1008,", "IsUse", "1", "ItemType 101 with IsUse 0")]
    [InlineData("tables/Task.csv", "101,", "RewardId", "9999", "9999, which is not in Reward.csv")]
    [InlineData("tables/Task.csv", "101,", "Para2", "99", "the most that a player can reach")]
    [InlineData("tables/Chapter.csv", "3,", "NextId", "1", "leads back to chapter 1")]
    [InlineData("tables/Reward.csv", "101,", "Num", "1|2|3|4", "one amount above 0 per ItemID")]
    [InlineData("tables/ResourcePoint.csv", "1,", "Coord", "1;1", "No road can reach")]
    [InlineData("tables/InitDefaultBuild.csv", "2,", "AeraY", "22", "overlaps another")]
    [InlineData("tables/InitDefaultRoad.csv", "1,", "AeraX", "0", "No road can lie")]
    [InlineData("text/common.csv", "UI_Button_OK,", "zh-Fan", "", "\"UI_Button_OK\" has no zh-Fan text")]
    [InlineData("text/items.csv", "UI_Bag_Text_IfUse,", "zh-Hans", "使用{1}", "takes {0} in English but {1} in zh-Hans")]
    [InlineData("text/common.csv", "UI_Button_OK,", "en", "OK {", "has braces")]
    [InlineData("text/items.csv", "UI_Bag_Text_IfUse,", "id", "UI_Button_OK", "of common.csv")]
    [InlineData("icons/aliases.csv", "icon_truck,", "icon", "lorry", "no icon \"lorry\"")]
    [InlineData(Levels, "20600,", "FrontBuildingIds", "", "so its site, level 0, must ask for it too")]
    [InlineData(Levels, "10101,", "UnlockIds", "208;1|209;3", "UnlockIds names level 1 of 208, but it opens up to level 3")]
    [InlineData(Levels, "10103,", "UnlockIds", "205;5|213;6", "UnlockIds names level 6 of 213, but it opens up to level 5")]
    public void A_bad_cell_is_reported_with_its_file_and_line(string file, string row, string column, string value, string reason)
    {
        var place = _sources.SetCell(file, row, column, value);

        Assert.Equal(place, Reported(reason).Place);
    }

    /// <summary>
    /// Patterns that remove a row start with \n, which ties the id to the start of a line and takes
    /// the line break away with the row, while .* stops at the line's end. In the last case $1 puts
    /// back the captured start of row 20101, and the two cells after it change from 0 and empty to
    /// 2 and 202;2.
    /// </summary>
    [Theory]
    [InlineData(Levels, @"\n20104,.*", "", "no level 4 of 201")]
    [InlineData(Levels, "BuildTime", "BuildTme", "no column \"BuildTme\"")]
    [InlineData("tables/Exchange.csv", @"\n12,.*", "", "needs a row 12")]
    [InlineData("tables/InitDefaultRoad.csv", @"\n\d+,24,25", "", "entrance, (24, 25), needs a road")]
    [InlineData("tables/IapItem.csv", ",1\n", ",2\n", "IsAvailable 1 sells this product")]
    [InlineData("tables/ResourceTypeMap.csv", "\n1,201,", "\n1,,", "lists 201 under ProcreativeBuilding")]
    [InlineData("tables/TransferEffect.csv", @"\n85,.*", "", "add a row of Type 3 and Para1 215")]
    [InlineData("map/InnerCity.tmx", "value=\"25\"", "value=\"24\"", "LockArea25 needs a property \"Id\"")]
    [InlineData("map/InnerCity.tmx", "\n6,", "\n0,", "must be a filled rectangle")]
    [InlineData("map/InnerCity.tmx", "\n1,", "\n2,", "they differ at")]
    [InlineData("map/InnerCity.tmx", "</map>", "", "The map cannot be read")]
    [InlineData("icons/items/item_food_s.svg", "pack_sack", "pack_bag", "pack_bag.svg\", which is not a file")]
    [InlineData(Levels, @"(\n20101,201,Mill,1,,5;60,0,10,6),0,,", "$1,2,202;2,", "names level 2 of 202, which level 1 of 201 allows already")]
    public void A_fault_that_spans_rows_is_explained(string file, string pattern, string replacement, string reason)
    {
        // Only the first match is replaced, so "BuildTime" changes in the header alone. A pattern
        // that matches nothing leaves the file as it was, and the case then fails for want of the
        // expected problem.
        _sources.Edit(file, text => new Regex(pattern).Replace(text, replacement, 1));

        // No place is compared here, because a removed row has no line of its own; Reported makes
        // the assertions.
        Reported(reason);
    }

    /// <summary>
    /// SetRow replaces the whole line, so these rows may hold quoted commas, which SetCell would
    /// split. The number at fault can be in any one language: Task_406_Name says 5 in English and 4
    /// in both Chinese texts, and as the tables give 4, English is reported. "3,000" is read as
    /// 3000.
    /// </summary>
    [Theory]
    [InlineData(Texts, "Task_406_Name,Upgrade the Castle to level 5,将城堡升到4级,將城堡升到4級", "says 5 in en, but the tables give 4")]
    [InlineData(Texts, "Task_406_Desc,This needs 80 people.,需要90名居民。,需要80名居民。", "says 90 in zh-Hans, but the tables give 4 or 80")]
    [InlineData(Texts, "Task_305_Desc,It unlocks oil.,它可以解锁石油。,可以解鎖石油。", "Castle level 3 unlocks Oil, but 205 can be placed from Castle level 4")]
    [InlineData(Texts, "Task_106_Desc,It unlocks the Bank.,它可以解锁银行。,可以解鎖銀行。", "unlocks 216, but it can be placed from Castle level 1")]
    [InlineData(Texts, "Chapter_6_Goal,This is the last chapter: raise the Castle to level 11.,这是最后一章。,這是最後一章。", "says 11 in en")]
    [InlineData(Texts, "Chapter_2_Title,Chapter 2,第3章,第二章", "says 3 in zh-Hans, but the tables give 2")]
    [InlineData(Items, "Item_102_Name,\"3,000 Food\",2000食物,2000食物", "says 3000 in en, but the tables give 2000")]
    [InlineData(Items, "Item_1010_Desc,Shortens work by 10 minutes.,缩短15分钟。,縮短15分鐘。", "says 10 in en, but the tables give 15")]
    [InlineData("text/hud.csv", "UI_Chapter_LastDone,The Castle still grows to level 12.,城堡还能升到10级。,城堡還能升到10級。", "says 12 in en, but the tables give 10 or 1")]
    [InlineData("text/tutorial.csv", "UI_Guide_Welcome,\"One castle, two houses.\",一座城堡、2间民居。,一座城堡、兩間民宅。", "says 2 in zh-Hans, but the tables give 10 or 1 or 12")]
    [InlineData("text/hud.csv", "UI_Hud_Build,Build,建造,建造3", "says 3 in zh-Fan, but the tables give none")]
    public void A_text_that_contradicts_the_tables_is_reported_on_its_line(string file, string row, string reason)
    {
        var text = _sources.SetRow(file, row);

        Assert.Equal(text, Reported(reason).Place);
    }

    [Fact]
    public void A_castle_level_cannot_be_said_to_unlock_what_could_be_placed_before_it()
    {
        // The sites of oil and iron as they once were: free to place at any castle level, below the level that the task promised.
        foreach (var site in new[] { "20500,", "20600,", "20700,", "21200,", "21300," })
            _sources.SetCell(Levels, site, "FrontBuildingIds", "");
        // With those cells empty, 205 and 212 can be placed from Castle level 1, so a promise at
        // level 4 is false for oil and for iron. The one row must therefore bring two problems,
        // both on its line.
        var text = _sources.SetRow(Texts, "Task_406_Desc,\"This needs 80 people, and it unlocks oil and iron.\",需要80名居民，可以解锁石油和铁。,需要80名居民，可以解鎖石油和鐵。");

        Assert.Equal(text, Reported("Castle level 4 unlocks Oil, but 205 can be placed from Castle level 1").Place);
        Assert.Equal(text, Reported("Castle level 4 unlocks Iron, but 212 can be placed from Castle level 1").Place);
    }

    [Fact]
    public void A_circle_of_prerequisites_is_spelled_out()
    {
        // This one cell closes the circle: 201 level 1 now waits for 101 level 2, which already
        // needs 201 level 2, which needs 201 level 1.
        _sources.SetCell(Levels, "20101,", "FrontBuildingIds", "101;2");

        Reported("101 level 2 needs 201 level 2 needs 201 level 1 needs 101 level 2");
    }

    /// <summary>
    /// Each step is a row of Id, GroupId, ClickType, StartFunc and StartFuncParam, with lists split
    /// by semicolons. "CameraNearest;DelayTime" with the single entry 2.5 is refused because two
    /// names need two entries, and group 3 straight after group 1 leaves group 2 missing.
    /// </summary>
    [Theory]
    [InlineData("2,3,0,,", "Group 2 is missing")]
    [InlineData("2,1,0,DelayTime,2.5", "would advance twice")]
    [InlineData("2,1,5,TheWorld;DelayTime,0;2.5", "never ends while TheWorld")]
    [InlineData("2,1,5,CameraNearest;DelayTime,2.5", "one entry for each name")]
    [InlineData("2,1,0,GoToWorld,", "no world map")]
    [InlineData("2,1,3,,", "No control is marked")]
    [InlineData("2,1,2,,", "no model reports")]
    [InlineData("2,1,5,,", "nothing else ends them")]
    public void A_tutorial_step_that_would_hang_or_skip_is_refused(string step, string reason)
    {
        _sources.Edit("tables/Guide.csv", _ => $"Id,GroupId,ClickType,StartFunc,StartFuncParam\n1,1,4,,\n{step}\n");

        Assert.Equal(3, Reported(reason).Place.Line);
    }

    /// <summary>
    /// Compiles the sources as they stand and returns the first problem whose reason contains the
    /// fragment, matched by exact case. Other problems are allowed, and are listed in the message
    /// if none matches.
    /// </summary>
    private Problem Reported(string reason)
    {
        var problems = _sources.Compile();
        var found = problems.FirstOrDefault(problem => problem.Reason.Contains(reason, StringComparison.Ordinal));
        Assert.True(found is not null, $"Nothing says \"{reason}\" among:\n{string.Join('\n', problems)}");
        // The output folder starts empty for each case, so this shows that a compile with problems
        // did not write LocalFilePath.txt, which a successful one does.
        Assert.False(File.Exists(Path.Combine(_sources.Output, "LocalFilePath.txt")));
        return found;
    }
}
