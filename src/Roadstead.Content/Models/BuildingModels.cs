using System.Collections.Concurrent;

namespace Roadstead.Content.Models;

/// <summary>Every building kind in each of its looks.</summary>
public static partial class BuildingModels
{
    /// <summary>Looks count from 1; a higher one is grander.</summary>
    public const int Looks = 3;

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

    /// <summary>The value that goes with a look.</summary>
    private static T ByLook<T>(int look, T first, T second, T third) => look switch { 1 => first, 2 => second, _ => third };
}
