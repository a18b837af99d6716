/*
 * Checks that a second compile into the same output rewrites or removes only what its changed
 * sources call for. It notes file dates after a clean first compile, deletes one icon, writes one
 * text table and compares.
 */
using Tables;

namespace Roadstead.Content.Tests.Compilation;

public sealed class CompilerTests
{
    [Fact]
    public void Compiling_again_touches_only_what_changed_and_drops_what_is_gone()
    {
        using var sources = new SourceCopy();
        File.Copy(sources.Source("icons/glyphs/glyph_plus.svg"), sources.Source("icons/spare.svg"));
        Assert.Empty(sources.Compile());
        var before = Dates();

        File.Delete(sources.Source("icons/spare.svg"));
        // The quoted cell holds a comma and doubled quotes, which must come out as plain text in
        // language_en.bytes.
        File.WriteAllText(
            sources.Source("text/zoo.csv"), "id,#Note,en,zh-Hans,zh-Fan\r\nZoo,why,\"Lions, \"\"tigers\"\"\",狮,獅\r\n\r\n");
        Assert.Empty(sources.Compile());

        // A pair of name and date drops out when its file is rewritten or deleted, so spare.png is
        // listed beside the four rewritten files.
        Assert.Equal(
            ["LocalFilePath.txt", "language.bytes", "language_en.bytes", "language_tw.bytes", "spare.png"],
            before.Except(Dates()).Select(file => file.Name).Order(StringComparer.Ordinal));
        var english = Language_ARRAY.Parser.ParseFrom(File.ReadAllBytes(Path.Combine(sources.Output, "Tables", "language_en.bytes")));
        Assert.Equal("Lions, \"tigers\"", english.Items.Single(text => text.Id == "Zoo").Value);

        List<(string Name, DateTime Date)> Dates() =>
        [
            .. new DirectoryInfo(sources.Output).GetFiles("*", SearchOption.AllDirectories)
                .Select(file => (file.Name, file.LastWriteTimeUtc)),
        ];
    }
}
