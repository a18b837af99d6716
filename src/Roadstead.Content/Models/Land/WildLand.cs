namespace Roadstead.Content.Models;

/// <summary>Makes the land of a locked area hazy and overgrown. Its owner stands anywhere inside the area.</summary>
public sealed class WildLand : Component
{
    protected override void OnStart() => Stage.Find<Landscape>()?.Overgrow(Owner.Position);
}
