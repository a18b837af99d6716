using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Tests.Ui;

public sealed class FormatTests : UiFixture
{
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1999, "1K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000_000, "1,000M")]
    [InlineData(-5000, "-5,000")]
    [InlineData(-0.5, "0")]
    public void Counts_are_truncated_and_grouped_alike_in_every_culture(double count, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberGroupSeparator = "." } };
        var written = GameUtil.ResourceCountToString(count);
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(text, written);
    }

    [Theory]
    [InlineData(59, "59", "00:00:59")]
    [InlineData(3599, "59m", "00:59:59")]
    [InlineData(3661, "1h", "01:01:01")]
    [InlineData(360_000, "100h", "100:00:00")]
    [InlineData(-3, "-3", "00:00:00")]
    public void Durations_have_a_short_form_and_a_clock_form(int seconds, string brief, string clock) =>
        Assert.Equal((brief, clock), (GameUtil.SpeedTimeToString(seconds), GameUtil.GetTimeFormat(seconds)));

    [Fact]
    public void Colours_pairs_and_icon_names_follow_their_formats()
    {
        Assert.Equal("A2A0A8FF", GameUtil.ColorToHex(GameUtil.GetColorByRare(3)));
        Assert.Equal([[1, 2], [3, 4]], GameUtil.getStrSplitArrInt("1;2|3;4"));
        Assert.Equal("icon_resource_s_0", GameUtil.GetResIconByType(ResourceType.Food));
        Assert.Equal("icon_build_resource_b_6", GameUtil.GetResIconByType(ResourceType.Gold, isBig: true));
    }

    [Fact]
    public void A_child_view_comes_from_the_path_table_and_a_missing_one_is_reported()
    {
        Rig.Catalog.AddTemplate("Cells/Cell", () => new SceneObject("Cell") { new Label(), new TextHelper() });
        FileUtil.Read("Cell=Cells/Cell");

        Assert.Equal(Color.Black, GameUtil.AddChildUI<Label>("Cell", Canvas)!.Color);
        Assert.Null(GameUtil.AddChildUI<Label>("Other", Canvas));
        Assert.True(Rig.HasLogged("AddChildUI not found :Other"));
    }

    [Fact]
    public void A_link_has_one_underline_and_the_latest_listener()
    {
        var label = Show(Loose(new Label { Text = "Read the terms" }));
        label.Rect.Size = new Vector2(300, 40);
        List<string> clicks = [];

        GameUtil.CreateLink(label, () => clicks.Add("first"), isCanRepeat: false);
        GameUtil.CreateLink(label, () => clicks.Add("second"), isCanRepeat: true);
        GameUtil.CreateLink(label, () => clicks.Add("third"), isCanRepeat: false);
        Rig.Click(label);

        Assert.Equal(["second"], clicks);
        Assert.Equal(label.PreferredWidth, Assert.Single(label.Owner).Require<Label>().PreferredWidth, 6.0);
    }
}
