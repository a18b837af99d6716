using Tables;

namespace Roadstead.Client.Config;

/// <summary>The hints on how to get more of a resource.</summary>
public sealed class GdsTransferEffect() : KeyedGds<int, TransferEffect>(nameof(TransferEffect.Id), row => row.Id)
{
    protected override IEnumerable<TransferEffect> ReadRows() => Parse(TransferEffect_ARRAY.Parser).Items;
}
