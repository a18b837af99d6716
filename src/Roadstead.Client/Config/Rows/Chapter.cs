/*
 * Resolves NextId through the chapter table on first use and keeps the row found; a null result is
 * looked up again.
 */
using Roadstead.Client.Config;

namespace Tables;

public sealed partial class Chapter : RewardAble
{
    private Chapter? _nextChapter;

    public override int Rid => RewardId;

    /// <summary>The following chapter; null after the last.</summary>
    public Chapter? GetNextChapter() => _nextChapter ??= NextId > 0 ? GdsManager.Instance.GetGds<GdsChapter>().GetItemById(NextId) : null;
}
