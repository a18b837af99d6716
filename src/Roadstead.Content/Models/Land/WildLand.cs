using Roadstead.Client.Gameplay;

namespace Roadstead.Content.Models;

/// <summary>
/// Makes the land of a locked area hazy and overgrown. Its owner stands anywhere inside the area. When the area is
/// unlocked while the city is shown, its land is cleared as it would be at the next launch.
/// </summary>
public sealed class WildLand : Component
{
    private Landscape? _landscape;

    protected override void OnStart()
    {
        _landscape = Stage.Find<Landscape>();
        _landscape?.Overgrow(Owner.Position);
    }

    protected override void OnUpdate()
    {
        var (x, z) = LandChunk.Containing(Owner.Position);
        var (column, row) = (x * LandChunk.Tiles + LandChunk.Tiles / 2, z * LandChunk.Tiles + LandChunk.Tiles / 2);
        if (CityGround.CityTileGroundData is not { } map || !CityGround.Contains(column, row) || map.AllLockTileData[column, row] != 0)
            return;

        _landscape?.Tame(Owner.Position);
        Enabled = false;
    }
}
