namespace Roadstead.Client.Config;

/// <summary>The categories of the building list. Those above <see cref="MONEY"/> are not open.</summary>
public enum BuildingClassify
{
    NONE = 0,
    ROAD = 1,
    GARAGE = 2,
    FOOD = 3,
    WATER = 4,
    OIL = 5,
    ENERGY = 6,
    LUMBER = 7,
    IRON = 8,
    POPULATION = 9,
    MONEY = 10,
    BUILD = 11,
    MILITARY = 12,
    ALIIANCE = 13,
    CAREER = 14,
    HERO = 15,
}
