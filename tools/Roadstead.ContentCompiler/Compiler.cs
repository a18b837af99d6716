using Roadstead.Content;
using Roadstead.ContentCompiler.Checks;

namespace Roadstead.ContentCompiler;

/// <summary>Turns the folder that designers edit into the files that the game loads.</summary>
internal static class Compiler
{
    /// <summary>Returns what is wrong with the sources. Unless that is nothing, the output stays as it was.</summary>
    public static IReadOnlyCollection<Problem> Compile(string sourceFolder, string outputFolder)
    {
        var problems = new Problems();
        var sources = Sources.Read(sourceFolder, problems);

        // A row that could not be read would fail every check that looks for it.
        if (problems.Count > 0)
            return problems;

        var assets = new AssetIndex(ContentCatalog.CreateBuiltIn(), sources.Icons.Select(icon => icon.Name).Concat(ModelPictures.Names));
        Linter.Run(sources, assets, problems);
        if (problems.Count > 0)
            return problems;

        var output = new OutputFolder(outputFolder);
        IconRasteriser.Run(sources.Icons, output, problems);
        if (problems.Count > 0)
            return problems;

        ModelPictures.Run(output);
        foreach (var (name, bytes) in sources.Tables.Encode().Concat(sources.Texts.Encode()))
            output.Write($"{ContentCatalog.TablesFolder}/{name}.bytes", bytes);

        output.Write($"{ContentCatalog.MapPath}.tmx", sources.Map.Bytes);
        output.Write($"{ContentCatalog.PathTablePath}.txt", assets.EncodePathTable());
        output.DeleteLeftovers();
        return problems;
    }
}
