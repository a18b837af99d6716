namespace Roadstead.Client.Audio;

/// <summary>Tells the sliced-sprite shader the borders of the sprite beside it, so that they keep their size when it is scaled.</summary>
public sealed class SlicedShaderProvide : Component
{
    [NotCloned]
    private Material? _material;

    private SpriteRenderer? _spreiteRender;

    public SpriteRenderer? Spriterender => _spreiteRender ??= Owner.Get<SpriteRenderer>();

    /// <summary>The material that this component made for the renderer; null without a renderer.</summary>
    public Material? Material => _material ??= GiveNewMaterial();

    public void SetShaderData()
    {
        if (Spriterender?.Sprite is not { } sprite || Material is not { } material)
        {
            EngineLog.Error("d_Spriterender == null || d_Spriterender.sprite == null");
            return;
        }

        // The shader counts from the texture's bottom left, a sprite's area from its top left.
        var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var low = new Vector2(sprite.Area.X, size.Y - sprite.Area.Max.Y);
        var high = low + sprite.Area.Size;
        Set("_ll", "_bl", low / size);
        Set("_rl", "_tl", high / size);
        Set("_l", "_b", (low + new Vector2(sprite.Border.X, sprite.Border.Y)) / size);
        Set("_r", "_t", (high - new Vector2(sprite.Border.Z, sprite.Border.W)) / size);
        Set("_sx", "_sy", Owner.LocalScale.AsVector2());

        void Set(string x, string y, Vector2 value)
        {
            material.SetFloat(x, value.X);
            material.SetFloat(y, value.Y);
        }
    }

    /// <summary>Gives the renderer a blank material, which the next <see cref="SetShaderData"/> replaces in turn.</summary>
    public void CreateSingleMaterial()
    {
        GiveNewMaterial();
        _material = null;
    }

    protected override void OnEnable() => SetShaderData();

    private Material? GiveNewMaterial() =>
        Spriterender is { } renderer ? renderer.SharedMaterial = new Material(Shader.SlicedSprite) : null;
}
