/*
 * Parses the task rows that KeyedGds indexes by Id, reporting rows whose id repeats.
 */
using Tables;

namespace Roadstead.Client.Config;

/// <summary>The tasks of all chapters.</summary>
public sealed class GdsTask() : KeyedGds<int, Tables.Task>(nameof(Tables.Task.Id), row => row.Id)
{
    protected override IEnumerable<Tables.Task> ReadRows() => Parse(Task_ARRAY.Parser).Items;
}
