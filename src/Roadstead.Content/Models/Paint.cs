/*
 * Holds one shared palette, so changing a value here recolours each model that names it.
 * ModelBuilder.Face packs the colour into the vertices as it draws, so a mesh already built keeps
 * what it was given. Callers make further tones with Shade, as Props.Pine does with 1.08 for its
 * upper cone, and those tones follow the base colour.
 */
namespace Roadstead.Content.Models;

/// <summary>The colours of the toy town.</summary>
public static class Paint
{
    public static readonly Color Grass = Color.Hex(0x8fc265);
    public static readonly Color Lawn = Color.Hex(0x7dba5c);
    public static readonly Color Water = Color.Hex(0x63b4d6);
    /// <summary>
    /// Spring lays a disc of this inside a wider one of Water, so the pool reads as deep only while
    /// the two differ.
    /// </summary>
    public static readonly Color DeepWater = Color.Hex(0x4fa2cb);
    public static readonly Color Sand = Color.Hex(0xe6d7a3);
    public static readonly Color Earth = Color.Hex(0xb98f5c);
    public static readonly Color Wheat = Color.Hex(0xe8bd52);
    public static readonly Color Rock = Color.Hex(0xa3a5a8);

    public static readonly Color Road = Color.Hex(0x747b85);
    public static readonly Color Kerb = Color.Hex(0xd6d2c4);
    public static readonly Color Paving = Color.Hex(0xdcd2ae);

    public static readonly Color Wall = Color.Hex(0xf6e9cf);
    public static readonly Color White = Color.Hex(0xf8f6f0);
    public static readonly Color Stone = Color.Hex(0xd9d5cb);
    public static readonly Color Brick = Color.Hex(0xbd5c43);
    public static readonly Color Glass = Color.Hex(0x41688f);
    public static readonly Color Red = Color.Hex(0xd9654a);
    public static readonly Color Blue = Color.Hex(0x4f7fa8);
    public static readonly Color Orange = Color.Hex(0xe39a45);
    public static readonly Color Green = Color.Hex(0x3f9d5a);
    public static readonly Color Teal = Color.Hex(0x4aa39a);
    public static readonly Color Purple = Color.Hex(0x8a6fb8);
    public static readonly Color Gold = Color.Hex(0xf2b134);
    public static readonly Color Slate = Color.Hex(0x56606e);
    public static readonly Color Steel = Color.Hex(0xaab6c2);
    public static readonly Color Coal = Color.Hex(0x2f333d);
    public static readonly Color Ember = Color.Hex(0xff8a2a);

    public static readonly Color Timber = Color.Hex(0xa5744a);
    public static readonly Color Bark = Color.Hex(0x75503a);
    /// <summary>
    /// Marks sawn faces against Timber or Bark: log ends, crate tops and the stump in
    /// ResourcePointModels.
    /// </summary>
    public static readonly Color CutWood = Color.Hex(0xeccb92);
    public static readonly Color Pine = Color.Hex(0x3f9058);
    public static readonly Color Leaf = Color.Hex(0x5aa84f);
}
