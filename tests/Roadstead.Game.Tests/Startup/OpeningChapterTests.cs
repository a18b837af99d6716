using Roadstead.Client.Screens;

namespace Roadstead.Game.Tests.Startup;

public class OpeningChapterTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_development_build_presents_the_current_chapter_after_loading(bool isDevelopment)
    {
        using var game = GameRig.InCity(new GameOptions { City = "chapter 2", IsDevelopment = isDevelopment });
        game.Advance(1);

        Assert.Equal(isDevelopment, game.IsShown(nameof(ChapterTaskShowView)));
        if (isDevelopment)
            Assert.Contains("Water and Wood", game.ShownTexts(nameof(ChapterTaskShowView)));
    }
}
