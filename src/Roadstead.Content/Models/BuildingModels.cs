using System.Collections.Concurrent;

namespace Roadstead.Content.Models;

/// <summary>Every building kind in each of its looks.</summary>
public static partial class BuildingModels
{
    /// <summary>One look for each level from 1 to the highest; each is grander than the one before.</summary>
    public const int Looks = 10;

    /// <summary>The levels at which a kind gains the features of its second and of its third stage.</summary>
    private const int SecondStage = 4, ThirdStage = 7;

    private static readonly SortedDictionary<int, (int Tiles, Action<ModelBuilder, int> Draw)> Designs = new()
    {
        [101] = (4, Castle),
        [201] = (1, Mill),
        [202] = (2, Granary),
        [203] = (1, WaterPump),
        [204] = (2, WaterTower),
        [205] = (1, OilPump),
        [206] = (2, OilTanks),
        [207] = (2, FuelPlant),
        [208] = (1, WindTurbine),
        [209] = (2, BatteryStation),
        [210] = (1, LoggingCamp),
        [211] = (2, TimberYard),
        [212] = (1, Ironworks),
        [213] = (2, IronWarehouse),
        [214] = (2, Home),
        [215] = (2, Restaurant),
        [216] = (2, Bank),
    };

    private static readonly ConcurrentDictionary<(int Kind, int Look), Model> Built = new();

    public static IEnumerable<int> Kinds => Designs.Keys;

    /// <summary>The side of the kind's square footprint.</summary>
    public static int Tiles(int kind) => Designs[kind].Tiles;

    public static Model Get(int kind, int look) =>
        Built.GetOrAdd((kind, look), static key => Model.Build(m => Designs[key.Kind].Draw(m, key.Look)));

    /// <summary>Which of the three stages a level belongs to, from 1.</summary>
    private static int Stage(int level) => level < SecondStage ? 1 : level < ThirdStage ? 2 : 3;

    /// <summary>The value that goes with a level's stage.</summary>
    private static T ByStage<T>(int level, T first, T second, T third) => Stage(level) switch { 1 => first, 2 => second, _ => third };

    /// <summary>A size that grows with every level: the first at level 1, the second half way up and the third at the top.</summary>
    private static float ByLevel(int level, float first, float second, float third)
    {
        var rise = 2f * (Math.Clamp(level, 1, Looks) - 1) / (Looks - 1);
        return rise <= 1 ? float.Lerp(first, second, rise) : float.Lerp(second, third, rise - 1);
    }
}
