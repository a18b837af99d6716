namespace Roadstead.Client.Gameplay;

/// <summary>The state of a city tile. The map's ground gids are read as these values; any other gid is free ground.</summary>
public enum CityGroundState
{
    Unlock = 0,

    /// <summary>Ground that nothing may occupy.</summary>
    Lock = 1,

    Occupied = 255,
}

/// <summary>Reads a <see cref="CityGroundState"/>.</summary>
public static class CityGroundStateExtensions
{
    extension(CityGroundState state)
    {
        /// <summary>Whether a building or a road may be put on such ground.</summary>
        public bool IsFree => state is not (CityGroundState.Lock or CityGroundState.Occupied);
    }
}
