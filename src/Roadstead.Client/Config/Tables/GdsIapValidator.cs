/*
 * Parses the rows that KeyedGds indexes by Channel, a case-sensitive string key, keeping the first
 * of duplicates.
 */
using Tables;

namespace Roadstead.Client.Config;

/// <summary>Purchase validation settings, by store channel.</summary>
public sealed class GdsIapValidator() : KeyedGds<string, IapValidator>(nameof(IapValidator.Channel), row => row.Channel)
{
    protected override IEnumerable<IapValidator> ReadRows() => Parse(IapValidator_ARRAY.Parser).Items;
}
