namespace Roadstead.Client.Gameplay;

/// <summary>Which tiles a search may enter, and how it prices them. No search enters a locked area.</summary>
public enum SearchType
{
    /// <summary>Existing roads only.</summary>
    Connected = 0,

    /// <summary>Roads and free ground.</summary>
    BuildAll = 1,

    /// <summary>Roads and the ground where a road may be laid. The result lists only the tiles that still need one.</summary>
    BuildNew = 2,

    /// <summary>Anything, with buildings and resource points as a last resort.</summary>
    AcrossBuilding = 3,

    /// <summary>A vehicle's way: roads, with free ground as a last resort.</summary>
    Run = 4,
}
