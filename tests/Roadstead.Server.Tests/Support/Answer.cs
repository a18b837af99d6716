using Google.Protobuf;

namespace Roadstead.Server.Tests;

/// <summary>The frames that followed from one request.</summary>
internal sealed class Answer(List<Frame> frames)
{
    public int[] Commands => [.. frames.Select(frame => frame.Command)];

    public ErrorMessageDown? Error => Find(90001, ErrorMessageDown.Parser);

    /// <summary>The result code of a rejection; 0 without one.</summary>
    public int Code => Error?.ErrorType ?? 0;

    public BuildingBaseInfo Building => Get(15006, BuildingBuildDown.Parser).BuildingInfo;

    public BuildQueueBaseInfo Queue => Get(15006, BuildingBuildDown.Parser).BuildQueueBaseInfo;

    /// <summary>The state block, whichever message carried it.</summary>
    public SynchDataInfo Block => Find(15006, BuildingBuildDown.Parser)?.SynchDataInfo
        ?? Find(14003, BuildRoadDown.Parser)?.SynchDataInfo
        ?? Find(14004, ModifyRoadDown.Parser)?.SynchDataInfo
        ?? Find(14006, RemoveRoadDown.Parser)?.SynchDataInfo
        ?? Find(18002, AwardChapterTaskDown.Parser)?.SynchDataInfo
        ?? Find(100002, DebugCommonDown.Parser)?.SynchDataInfo
        ?? Get(16002, UpdateResourceDown.Parser).SynchDataInfo;

    public long this[ResourceType resource] => Block.Stock(resource);

    public T Get<T>(int command, MessageParser<T> parser) where T : class, IMessage<T> =>
        parser.ParseFrom(Assert.Single(frames, frame => frame.Command == command).Body);

    private T? Find<T>(int command, MessageParser<T> parser) where T : class, IMessage<T> =>
        Commands.Contains(command) ? Get(command, parser) : null;
}
