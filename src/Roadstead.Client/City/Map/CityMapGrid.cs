using Roadstead.Client.Gameplay;

namespace Roadstead.Client.City;

/// <summary>The size of the city in tiles.</summary>
public static class CityMapGrid
{
    public const int Width = CityGround.Size;
    public const int Height = CityGround.Size;
}
