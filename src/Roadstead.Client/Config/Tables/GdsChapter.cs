/*
 * Parses the chapter rows that KeyedGds indexes by Id, where Chapter.GetNextChapter looks up
 * NextId.
 */
using Tables;

namespace Roadstead.Client.Config;

/// <summary>The chapters of guided tasks.</summary>
public sealed class GdsChapter() : KeyedGds<int, Chapter>(nameof(Chapter.Id), row => row.Id)
{
    protected override IEnumerable<Chapter> ReadRows() => Parse(Chapter_ARRAY.Parser).Items;
}
