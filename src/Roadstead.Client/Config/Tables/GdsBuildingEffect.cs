using Tables;

namespace Roadstead.Client.Config;

/// <summary>The captions and icons of building effects, by effect type.</summary>
public sealed class GdsBuildingEffect() : KeyedGds<int, BuildingEffect>(nameof(BuildingEffect.Id), row => row.Id)
{
    protected override IEnumerable<BuildingEffect> ReadRows() => Parse(BuildingEffect_ARRAY.Parser).Items;
}
