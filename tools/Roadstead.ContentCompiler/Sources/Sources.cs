/*
 * Loads the tables, texts, map and icons below one folder, passing the same Problems to each so
 * that their mistakes collect in one place.
 */
namespace Roadstead.ContentCompiler;

/// <summary>Everything in the source folder.</summary>
internal sealed record Sources(TableSet Tables, TextSet Texts, CityMap Map, IReadOnlyList<Icon> Icons)
{
    public static Sources Read(string folder, Problems problems) => new(
        new TableSet(Path.Combine(folder, "tables"), problems),
        new TextSet(Path.Combine(folder, "text"), problems),
        new CityMap(Path.Combine(folder, "map", "InnerCity.tmx"), problems),
        Icon.ReadAll(Path.Combine(folder, "icons"), problems));
}
