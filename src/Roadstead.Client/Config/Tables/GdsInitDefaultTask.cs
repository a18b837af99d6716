using Tables;

namespace Roadstead.Client.Config;

/// <summary>A new player's tasks. Only the server loads this table.</summary>
public sealed class GdsInitDefaultTask() : KeyedGds<int, InitDefaultTask>(nameof(InitDefaultTask.Id), row => row.Id)
{
    protected override IEnumerable<InitDefaultTask> ReadRows() => Parse(InitDefaultTask_ARRAY.Parser).Items;
}
