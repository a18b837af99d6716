namespace Roadstead.Engine.Graphics;

/// <summary>One of the engine's ways to draw a surface.</summary>
[SharedByClones]
public sealed class Shader
{
    private Shader(string name, bool isLit = false, bool blends = false) => (Name, IsLit, Blends) = (name, isLit, blends);

    /// <summary>Takes sun and shadow. Renderers without a material use it.</summary>
    public static Shader Lit { get; } = new("Diffuse", isLit: true);

    /// <summary>Shows its colours as they are.</summary>
    public static Shader Flat { get; } = new("Flat/Color");

    /// <summary>Flat, and see-through wherever its texture or vertices are.</summary>
    public static Shader FlatTexture { get; } = new("Flat/Texture", blends: true);

    /// <summary>Makes a <see cref="SpriteRenderer"/> keep its borders' size while its object is scaled.</summary>
    public static Shader SlicedSprite { get; } = new("Kelt/Sprites-Sliced", blends: true);

    /// <summary>For copies between targets: pass 0 averages, pass 1 blurs vertically and pass 2 horizontally.</summary>
    public static Shader Blur { get; } = new("Shadow/Blur");

    public string Name { get; }

    internal bool IsLit { get; }

    internal bool Blends { get; }

    /// <exception cref="ArgumentException">No shader has that name.</exception>
    public static Shader Find(string name) =>
        Array.Find([Lit, Flat, FlatTexture, SlicedSprite, Blur], shader => shader.Name == name)
        ?? throw new ArgumentException($"There is no shader '{name}'.", nameof(name));
}
