namespace Roadstead.Game.Tests.Screens;

public class HudTests
{
    private const string Hud = "HomeMainView";

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_hud_fits_windows_of_any_shape_with_the_largest_stocks(int width, int height)
    {
        using var game = GameRig.InCity(new GameOptions { City = "res all 999999; res 7 999999999; tasks", Size = (width, height) });
        game.WaitFor("BtnShowChapterDetail");

        game.AssertLegible();
        game.Screenshot($"hud-{width}x{height}");
        string[] parts = ["ResourceBar", "Purse", "BtnBuildQueue", "BtnShowChapterDetail", "BtnSetting", "BtnBuild"];
        Assert.All(parts.Select(part => game.Find($"{Hud}/{part}").Rect.ScreenRect), area =>
            Assert.True(area.Min is { X: > 0, Y: > 0 } && area.Max.X < width && area.Max.Y < height));
        Assert.True(game.Find("ResourceBar").Rect.ScreenRect.Max.X < game.Find("Purse").Rect.ScreenRect.Min.X);
    }
}
