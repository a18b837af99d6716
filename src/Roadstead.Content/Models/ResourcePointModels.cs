/*
 * Draws resource points on demand: Get finds a drawing method by name and runs it through
 * Model.Build, which gives it a fresh builder. Each method works round the centre of a tile two
 * units wide and branches off child builders that write to the same mesh. None adds a moving part,
 * so the models have a Body and no Parts.
 */
namespace Roadstead.Content.Models;

/// <summary>What a resource point looks like: one tile each, by the model name of its table row.</summary>
public static class ResourcePointModels
{
    /// <summary>
    /// Eight sheaves 0.23 apart put the outer centres at 0.805 either way, within the ridge's half
    /// length of 0.92; a ninth would stand right on its ends.
    /// </summary>
    private const int SheavesInARow = 8;

    private static readonly Dictionary<string, Action<ModelBuilder>> Designs = new()
    {
        ["Field"] = Field,
        ["Spring"] = Spring,
        ["OilSeep"] = OilSeep,
        ["Timber"] = Timber,
        ["Ore"] = Ore,
    };

    public static IEnumerable<string> Names => Designs.Keys;

    /// <summary>
    /// A name outside Names throws KeyNotFoundException, and case matters. Nothing is kept: each
    /// call draws the model again.
    /// </summary>
    public static Model Get(string name) => Model.Build(Designs[name]);

    private static void Field(ModelBuilder m)
    {
        // Rows of wheat sheaves that all but hide the soil between them: a crop standing on the ground, not a pile of boards.
        m.Up(0.02f).Patch(1.96f, 1.96f, Paint.Earth.Shade(0.8f)).Row(5, 0.38f, ridge =>
        {
            ridge.Taper(0.34f, 1.84f, 0.05f, 0.24f, 1.8f, Paint.Earth.Shade(0.9f));
            for (var i = 0; i < SheavesInARow; i++)
            {
                // Runs 0.94, 1, 1.06 and round again; the same remainder makes sheaves 0.46, 0.52
                // and 0.58 high, so colour and height vary together.
                var ripeness = 0.94f + 0.06f * (i % 3);
                var sheaf = ridge.At((i % 2 - 0.5f) * 0.06f, 0.04f, (i - (SheavesInARow - 1) / 2f) * 0.23f).Turn(i * 47);
                sheaf.Cone(0.14f, 0.46f + 0.06f * (i % 3), Paint.Wheat.Shade(ripeness), 5);
                sheaf.At(0.07f, 0, 0.03f).Roll(-16).Cone(0.08f, 0.4f, Paint.Wheat.Shade(ripeness + 0.08f), 4);
                sheaf.At(-0.06f, 0, -0.04f).Roll(18).Cone(0.06f, 0.32f, Paint.Lawn, 4);
            }
        });

        // Box returns the builder it was called on, so scarecrow stays at the post's foot and each
        // chain below starts from the ground.
        var scarecrow = m.At(0.37f, 0, 0.4f).Turn(45).Box(0.05f, 0.8f, 0.05f, Paint.Bark);
        scarecrow.Up(0.45f).Box(0.18f, 0.26f, 0.1f, Paint.Red).Up(0.17f).Box(0.56f, 0.08f, 0.08f, Paint.Red);
        scarecrow.Up(0.72f).Ball(0.08f, Paint.Wall, 5).Up(0.12f).Cone(0.18f, 0.14f, Paint.Bark, 6);
    }

    private static void Spring(ModelBuilder m)
    {
        m.Lathe(Paint.Sand, 9, Paint.Sand, (1.04f, 0), (0.96f, 0.05f)).Up(0.06f).Disc(0.84f, Paint.Water, 9).Up(0.01f)
            .Disc(0.52f, Paint.DeepWater, 7);
        m.At(0.55f, 0, 0.55f).Boulder(0.42f, Paint.Rock);
        m.At(0, 0, 0.78f).Turn(30).Boulder(0.25f, Paint.Rock.Shade(0.92f));
        m.At(0.8f, 0, -0.05f).Bush(0.2f);
        m.At(-0.05f, 0.07f, -0.05f).Lathe(Paint.White, 6, Paint.White, (0.26f, 0), (0.07f, 0.06f), (0.06f, 0.34f)).Up(0.3f)
            .Dome(0.2f, 0.16f, Color.Hex(0xc9ecf7), 6);
    }

    private static void OilSeep(ModelBuilder m)
    {
        var soil = Paint.Bark.Shade(1.15f);
        // The chain ends at 0.08, just above the oil, so what is drawn from pool needs no height
        // of its own.
        var pool = m.Lathe(soil, 8, soil, (1.04f, 0), (0.92f, 0.06f)).Up(0.07f).Disc(0.76f, Paint.Coal, 7).Up(0.01f);
        pool.At(-0.15f, 0, 0.1f).Scale(1, 1, 0.6f).Disc(0.4f, Paint.Purple.Shade(0.7f), 6);
        pool.At(0.25f, 0, -0.25f).Dome(0.17f, 0.16f, Paint.Purple.Shade(0.6f), 6);
        pool.At(-0.3f, 0, -0.3f).Dome(0.09f, 0.09f, Paint.Purple, 5);
        m.At(0.55f, 0.04f, 0.6f).Roll(12).Scale(1.25f).Barrel(Paint.Purple);
        m.At(-0.6f, 0, 0.65f).Boulder(0.22f, Paint.Slate);
    }

    private static void Timber(ModelBuilder m)
    {
        m.Up(0.03f).Disc(1.02f, Paint.Earth, 8);
        m.At(0.42f, 0, 0.42f).Scale(0.95f).Pine(Paint.Pine.Shade(0.9f));
        m.At(-0.45f, 0, 0.5f).Scale(0.72f).Pine(Paint.Pine);
        m.At(0.55f, 0, -0.45f).Cylinder(0.2f, 0.22f, Paint.Bark, 7, Paint.CutWood);
        // Two logs below and one resting in the gap above.
        m.At(-0.3f, 0, -0.4f).Turn(20).LogPile(2, 0.85f, 0.15f);
    }

    private static void Ore(ModelBuilder m)
    {
        m.Up(0.03f).Disc(1.02f, Paint.Rock, 7);
        m.At(0.2f, 0, 0.25f).Scale(1, 1.35f, 1).Boulder(0.72f, Paint.Slate);
        m.At(-0.5f, 0, 0.2f).Turn(40).Boulder(0.42f, Paint.Slate.Shade(1.15f));
        m.At(0.45f, 0, -0.5f).Turn(15).Boulder(0.36f, Paint.Slate.Shade(1.15f));

        // Three numbers place a crystal's foot and the fourth leans it, in degrees, along a
        // diagonal because of the turn. The foot at 0.8 is buried in the big boulder, which is
        // 0.72 * 1.05 * 1.35, about 1.02, high, so only the tip shows.
        foreach (var (x, y, z, lean) in ((float, float, float, float)[])[(-0.2f, 0.4f, -0.15f, 35), (0.15f, 0.8f, 0.1f, -10),
            (-0.5f, 0, -0.5f, 20), (0.4f, 0.25f, -0.5f, -30)])
            m.At(x, y, z).Turn(45).Roll(lean).Lathe(Color.Hex(0xdde8f2), 5, Paint.White, (0.1f, 0), (0.16f, 0.3f), (0, 0.5f));

        m.At(-0.15f, 0, -0.7f).Boulder(0.16f, Paint.Brick);
    }
}
