namespace Roadstead.Content.Models;

/// <summary>The pieces that many models share.</summary>
internal static class Props
{
    public const float Storey = 0.72f;

    private const float PlinthHeight = 0.1f;

    /// <summary>The slab under a building of so many tiles a side. Returns a builder on top of it.</summary>
    public static ModelBuilder Plinth(this ModelBuilder m, int tiles, Color? color = null)
    {
        var side = tiles * 2 - 0.2f;
        return m.Box(side, PlinthHeight, side, color ?? Paint.Paving).Up(PlinthHeight);
    }

    /// <summary>Walls with a row of windows on each storey. Returns a builder on top of them.</summary>
    public static ModelBuilder Storeys(this ModelBuilder m, float width, float depth, int floors, Color wall, bool door = true)
    {
        m.Box(width, floors * Storey, depth, wall);
        for (var floor = 0; floor < floors; floor++)
            m.Up(floor * Storey + 0.24f).OnWalls(width, depth, (side, length) => side.Windows(length));

        if (door)
            m.At(0, 0, -depth / 2 - 0.01f).Arch(0.38f, 0.62f, Paint.Bark);

        return m.Up(floors * Storey);
    }

    public static ModelBuilder Windows(this ModelBuilder m, float length, float height = 0.32f)
    {
        var count = Math.Max(1, (int)(length / 0.52f));
        return m.Row(count, length / (count + 0.3f), window => window.Panel(0.24f, height, Paint.Glass));
    }

    /// <summary>Storeys under a pitched roof, by default of a pitch that suits the depth. Returns a builder at the eaves.</summary>
    public static ModelBuilder House(
        this ModelBuilder m, float width, float depth, int floors, Color wall, Color roof, float? pitch = null, bool door = true) =>
        m.Storeys(width, depth, floors, wall, door).Gable(width, pitch ?? depth * 0.42f, depth, roof, wall);

    /// <summary>A windowless building with its gable and a wide door to the front.</summary>
    public static ModelBuilder Barn(this ModelBuilder m, float width, float height, float depth, Color wall, Color roof, Color door)
    {
        m.Box(width, height, depth, wall).Up(height).Turn(90).Gable(depth, width * 0.4f, width, roof, wall, eaves: 0.09f);
        m.At(0, 0, -depth / 2).Panel(width * 0.5f, height * 0.82f, door);
        return m;
    }

    public static ModelBuilder Chimney(this ModelBuilder m, float height) => m.Box(0.26f, height, 0.26f, Paint.Stone, Paint.Slate);

    /// <summary>A tall works chimney with a white band.</summary>
    public static ModelBuilder Stack(this ModelBuilder m, float radius, float height, Color color)
    {
        m.Lathe(color, 8, Paint.Coal, (radius, 0), (radius * 0.7f, height));
        m.Up(height * 0.78f).Lathe(Paint.White, 8, Paint.White, (radius * 0.8f, 0), (radius * 0.77f, height * 0.1f));
        return m;
    }

    public static ModelBuilder Flag(this ModelBuilder m, float height, Color color)
    {
        m.Box(0.05f, height, 0.05f, Paint.White);
        m.Up(height).Turn(45).Outline(color, (0, 0), (0.6f, -0.17f), (0, -0.34f));
        return m;
    }

    public static ModelBuilder Pine(this ModelBuilder m, Color color)
    {
        m.Lathe(Paint.Bark, 3, Paint.Bark, (0.14f, 0), (0, 1));
        m.Up(0.3f).Cone(0.62f, 1.25f, color, 6).Up(0.65f).Turn(30).Cone(0.46f, 1.15f, color.Shade(1.08f), 6);
        return m;
    }

    public static ModelBuilder RoundTree(this ModelBuilder m, Color color)
    {
        m.Lathe(Paint.Bark, 3, Paint.Bark, (0.14f, 0), (0, 1.2f));
        m.Up(0.45f).Ball(0.6f, color, 5);
        return m;
    }

    public static ModelBuilder Bush(this ModelBuilder m, float radius = 0.24f) => m.Dome(radius, radius * 1.5f, Paint.Leaf, 5);

    public static ModelBuilder Boulder(this ModelBuilder m, float radius, Color color) =>
        m.Lathe(color, 5, color.Shade(1.08f), (radius, 0), (radius * 0.85f, radius * 0.6f), (radius * 0.4f, radius * 1.05f));

    /// <summary>A table under a parasol.</summary>
    public static ModelBuilder Parasol(this ModelBuilder m, Color color)
    {
        m.Box(0.05f, 0.8f, 0.05f, Paint.Bark).Up(0.26f).Cylinder(0.26f, 0.05f, Paint.White, 6);
        m.Up(0.72f).Cone(0.5f, 0.24f, color, 6);
        return m;
    }

    public static ModelBuilder Barrel(this ModelBuilder m, Color color) => m.Cylinder(0.16f, 0.4f, color, 6, color.Shade(1.2f));

    public static ModelBuilder Crate(this ModelBuilder m, float size = 0.36f) => m.Box(size, size, size, Paint.Timber, Paint.CutWood);

    /// <summary>Logs along z, stacked on a bottom row of so many.</summary>
    public static ModelBuilder LogPile(this ModelBuilder m, int bottomRow, float length, float radius = 0.16f)
    {
        for (var row = 0; row < bottomRow; row++)
            m.Up(radius + row * radius * 1.7f)
                .Row(bottomRow - row, radius * 2, log => log.Drum(radius, length, Paint.Timber, Paint.CutWood, 6));

        return m;
    }

    /// <summary>Posts and a rail along x.</summary>
    public static ModelBuilder Fence(this ModelBuilder m, float length, Color color)
    {
        var gaps = Math.Max(1, (int)(length / 0.7f));
        m.Row(gaps + 1, length / gaps, post => post.Box(0.07f, 0.36f, 0.07f, color));
        m.Up(0.2f).Box(length, 0.07f, 0.04f, color);
        return m;
    }

    /// <summary>Blades round the origin, in the upright plane that faces the front.</summary>
    public static void Rotor(this ModelBuilder m, int blades, float firstAngle, Action<ModelBuilder> drawBlade)
    {
        for (var i = 0; i < blades; i++)
            drawBlade(m.Roll(firstAngle + i * 360f / blades));
    }

    /// <summary>A lightning sign about one unit high, painted in front of the origin.</summary>
    public static ModelBuilder Bolt(this ModelBuilder m, Color color) =>
        m.Outline(color, (0.16f, 1), (-0.28f, 0.42f), (0.06f, 0.42f)).Outline(color, (-0.16f, 0), (0.28f, 0.58f), (-0.06f, 0.58f));

    /// <summary>Two A-frames carrying a beam along x.</summary>
    public static ModelBuilder Gantry(this ModelBuilder m, float span, float height, Color color)
    {
        m.Row(2, span, frame => frame
            .Beam(new(0, 0, -0.35f), new(0, height, 0), 0.1f, color)
            .Beam(new(0, 0, 0.35f), new(0, height, 0), 0.1f, color));
        m.Up(height - 0.06f).Box(span + 0.3f, 0.16f, 0.16f, color);
        m.Up(height - 0.6f).Box(0.04f, 0.55f, 0.04f, Paint.Coal).Box(0.16f, 0.14f, 0.16f, Paint.Slate);
        return m;
    }
}
