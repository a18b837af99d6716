namespace Roadstead.Server;

/// <summary>How far a task or a chapter has come; numbered as on the wire.</summary>
internal enum Progress
{
    Open = 0,
    Done = 1,
    Rewarded = 2,
}

/// <summary>The player's current chapter.</summary>
internal sealed class ChapterProgress(int id)
{
    public int Id => id;

    public Progress State { get; set; }

    public SortedDictionary<int, Progress> Tasks { get; } = [];

    public ChapterBaseInfo ToWire() => new()
    {
        TypeId = id,
        State = (int)State,
        TaskInfos = { Tasks.Select(task => new TaskInfo { TypeId = task.Key, State = (int)task.Value }) },
    };
}
