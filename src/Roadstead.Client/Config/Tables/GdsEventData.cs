using Tables;

namespace Roadstead.Client.Config;

/// <summary>The labels of a building's pop-up menu, by button id.</summary>
public sealed class GdsEventData() : KeyedGds<int, EventData>(nameof(EventData.Id), row => row.Id)
{
    protected override IEnumerable<EventData> ReadRows() => Parse(EventData_ARRAY.Parser).Items;
}
