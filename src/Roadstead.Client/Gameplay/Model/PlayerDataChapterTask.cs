namespace Roadstead.Client.Gameplay;

/// <summary>The player's current chapter with the states of its tasks, as the server last reported it.</summary>
public sealed class PlayerDataChapterTask
{
    /// <summary>Null until the first chapter arrives.</summary>
    public ChapterBaseInfo? ChapterBaseInfo { get; private set; }

    public void InitChapterTask(ChapterBaseInfo baseInfo)
    {
        ChapterBaseInfo = baseInfo;
        NetEventHelper.OnChapterTaskUpdate?.Invoke();
    }
}
