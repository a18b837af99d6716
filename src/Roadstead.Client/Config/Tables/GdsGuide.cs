using Tables;

namespace Roadstead.Client.Config;

/// <summary>The steps of the tutorial, by id and by group.</summary>
public sealed class GdsGuide() : KeyedGds<int, Guide>(nameof(Guide.Id), row => row.Id)
{
    private readonly Dictionary<int, List<Guide>> _groupDic = [];

    /// <summary>The group's steps in file order; null when there is no such group.</summary>
    public IReadOnlyList<Guide>? GetGroupListByGroupId(int groupid) => _groupDic.GetValueOrDefault(groupid);

    public Guide? GetGroupFirstByGroupId(int groupid) => GetGroupListByGroupId(groupid)?[0];

    public override void LoadData()
    {
        base.LoadData();
        foreach (var group in GetAllItem().Values.GroupBy(step => step.GroupId))
            _groupDic[group.Key] = [.. group];
    }

    protected override IEnumerable<Guide> ReadRows() => Parse(Guide_ARRAY.Parser).Items;

    protected override void ReportDuplicate(string report) => EngineLog.Error(report);
}
