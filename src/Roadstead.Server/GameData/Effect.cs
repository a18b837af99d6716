namespace Roadstead.Server;

/// <summary>The building effects that the economy reads, by their numbers in the level table.</summary>
internal static class Effect
{
    public const int Housing = 40;
    public const int PopulationGrowth = 42;
    public const int Taxpayers = 43;
    public const int OilBurnt = 121;

    private const int CapacityBase = 20;

    public static int Production(ResourceType resource) => (int)resource;

    public static int Capacity(ResourceType resource) => resource == ResourceType.Population ? Housing : CapacityBase + (int)resource;
}
