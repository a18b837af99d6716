/*
 * Checks the window that presents a chapter: after loading it opens by itself in a development
 * build and stays away otherwise, and for each chapter in the table its picture carries the name
 * that PictureName gives.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Screens;
using Roadstead.Client.Ui;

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

    [Fact]
    public void Each_chapter_is_presented_with_a_picture_of_its_own()
    {
        using var game = GameRig.InCity();
        foreach (var chapter in GdsManager.Instance.GetGds<GdsChapter>().GetAllItem().Keys)
        {
            // The window manager opens the window directly, so the loop reaches each chapter in
            // the table without playing up to it. Closing it at the end of a round lets the next
            // chapter start from a closed window.
            GameWindowManager.Instance.Open(UiEnum.ChapterTaskShowView, chapter);
            game.Advance(0.5);
            var picture = game.Find<Picture>($"{nameof(ChapterTaskShowView)}/Picture");
            Assert.Equal(ChapterTaskShowView.PictureName(chapter), picture.Sprite!.Name);
            game.Screenshot($"chapter-{chapter}");
            game.Click($"{nameof(ChapterTaskShowView)}/Close");
            game.Advance(0.5);
        }
    }
}
