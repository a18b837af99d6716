namespace Roadstead.Client.Config;

/// <summary>What a tutorial step shows and how it ends.</summary>
public enum GuideBtnType
{
    /// <summary>Ends on a click anywhere.</summary>
    AnyWhere = 0,

    /// <summary>Highlights a button, which alone can be clicked.</summary>
    OnlyBtn = 1,

    /// <summary>Highlights a model in the city, which alone can be clicked.</summary>
    WorldModel = 2,

    /// <summary>Highlights a control and ends on a click anywhere.</summary>
    AnyWhereAndTips = 3,

    /// <summary>Covers nothing; another trigger ends it.</summary>
    NoBlackView = 4,

    /// <summary>Swallows clicks; another trigger ends it.</summary>
    CoundNotClick = 5,

    /// <summary>Covers nothing and waits for the named button.</summary>
    NotipsOnlyBtn = 6,

    /// <summary>Covers nothing and waits for a drag of the named area.</summary>
    DragOnly = 7,
}
