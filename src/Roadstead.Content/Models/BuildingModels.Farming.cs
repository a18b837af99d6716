namespace Roadstead.Content.Models;

public static partial class BuildingModels
{
    private static void Mill(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(1);
        var (height, sail) = (ByLevel(level, 1.7f, 2.2f, 2.7f), ByLevel(level, 1.15f, 1.35f, 1.55f));

        m.Lathe(Paint.Wall, 8, Paint.Wall, (0.72f, 0), (0.46f, height));
        m.Up(height).Dome(0.6f, 0.62f, Stage(level) == 3 ? Paint.Blue : Paint.Red, 8);
        m.At(0, 0, -0.68f).Tilt(6).Arch(0.32f, 0.55f, Paint.Bark);

        // A window more for each of the first levels, up the side of the tapering tower that the sails leave free.
        for (var window = 1; window < Math.Min(level, 4); window++)
        {
            var y = 0.4f + window * 0.38f * height / 1.7f;
            m.Turn(70).At(0, y, -float.Lerp(0.72f, 0.46f, y / height) - 0.01f).Tilt(float.RadiansToDegrees(MathF.Atan(0.26f / height)))
                .Arch(0.16f, 0.24f, Paint.Glass);
        }

        if (Stage(level) > 1)
            m.Up(0.7f).Lathe(Paint.Timber, 8, Paint.CutWood, (0.62f, 0), (0.88f, 0.16f), (0.88f, 0.24f));

        m.At(-0.65f, 0, -0.65f).Ball(0.15f, Paint.Wheat, 5);
        m.Turn(20).At(0, height + 0.1f, -0.62f).Drum(0.1f, 0.5f, Paint.Bark, sides: 6).At(0, 0, -0.2f).Tilt(8).Moving(45, hub =>
            hub.Rotor(4, 30, blade => blade
                .Box(0.06f, sail, 0.06f, Paint.Bark)
                .At(0.18f, 0.28f, 0).Box(0.32f, sail - 0.28f, 0.03f, Paint.White)));
    }

    private static void Granary(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        m.At(-0.85f, 0, -0.55f).Barn(1.5f, ByLevel(level, 0.85f, 1, 1.15f), 2, Paint.Brick, Paint.Red, Paint.Wall);
        var tallest = ByLevel(level, 2, 2.6f, 3.2f);
        Silo(m.At(0.95f, 0, 1), 0.72f, tallest);
        Silo(m.At(1, 0, -0.6f), ByLevel(level, 0.55f, 0.68f, 0.72f), ByLevel(level, 1.3f, 1.9f, 2.5f));
        var third = ByLevel(level, 0, 2.1f, 2.9f);
        if (Stage(level) > 1)
            Silo(m.At(-0.7f, 0, 1.15f), 0.62f, third);
        if (Stage(level) == 3)
            m.Beam(new(-0.7f, third + 0.2f, 1.15f), new(0.95f, tallest + 0.25f, 1), 0.16f, Paint.Steel);

        m.At(0.45f, 0, -1.55f).Row(Math.Min(level, 3), 0.34f, sack => sack.Ball(0.16f, Paint.Wheat, 5));

        static void Silo(ModelBuilder m, float radius, float height)
        {
            m.Cylinder(radius, height, Paint.Wheat).Up(height).Dome(radius * 1.1f, radius * 0.8f, Paint.Red);
            m.Up(height * 0.55f).Cylinder(radius * 1.03f, 0.08f, Paint.Wall);
        }
    }

    private static void WaterPump(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(1);
        var (height, wheel) = (ByLevel(level, 0.85f, 1.25f, 1.7f), ByLevel(level, 0.5f, 0.58f, 0.66f));

        var house = m.At(0.1f, 0, 0.3f).Box(1.2f, height, 0.95f, Paint.White);
        house.Up(height).Gable(1.2f, 0.45f, 0.95f, Paint.Blue, Paint.White, eaves: 0.1f);
        house.At(-0.6f, 0, 0).Turn(90).Arch(0.34f, 0.58f, Paint.Bark);
        var cistern = 0.2f * Stage(level);
        if (Stage(level) > 1)
            house.At(0, height + 0.35f, 0).Cylinder(0.2f, cistern, Paint.Water, 6).Up(cistern).Cone(0.28f, 0.25f, Paint.Blue, 6);

        m.At(0, 0, -0.5f).Box(1.6f, 0.2f, 0.6f, Paint.Stone).Up(0.21f).Patch(1.44f, 0.44f, Paint.Water);
        m.At(0.1f, wheel + 0.14f, -0.42f).Moving(-50, hub =>
        {
            hub.Drum(wheel * 0.72f, 0.14f, Paint.Timber, Paint.Timber).Drum(0.1f, 0.34f, Paint.Slate, sides: 5);
            hub.Rotor(5 + Math.Min(level, 5), 0, paddle => paddle.Box(0.06f, wheel, 0.26f, Paint.CutWood));
        });
    }

    private static void WaterTower(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        Tank(m.At(0.3f, 0, 0.3f), ByLevel(level, 0.95f, 1.15f, 1.3f), ByLevel(level, 1.4f, 1.8f, 2.3f));

        var pool = m.At(-1.1f, 0, -1.1f).Cylinder(0.62f, 0.22f, Paint.Stone).Up(0.23f).Disc(0.52f, Paint.Water);
        if (level > 1)
            m.At(1.25f, 0, -1.35f).Row(Math.Min(level - 1, 3), 0.4f, barrel => barrel.Barrel(Paint.Blue));
        if (Stage(level) == 3)
            pool.Lathe(Paint.Stone, 6, Paint.Water, (0.08f, 0), (0.08f, 0.35f), (0.28f, 0.48f));

        static void Tank(ModelBuilder m, float radius, float legs)
        {
            var (foot, head) = (radius * 0.85f, radius * 0.6f);
            for (var side = 0; side < 4; side++)
            {
                m.Turn(side * 90)
                    .Beam(new(foot, 0, -foot), new(head, legs + 0.2f, -head), 0.14f, Paint.Slate)
                    .Beam(new(-foot, 0.1f, -foot), new(head, legs * 0.9f, -head), 0.06f, Paint.Steel);
            }

            var top = radius * 1.25f;
            m.Cylinder(0.13f, legs, Paint.Steel, 6);
            m.Up(legs).Lathe(Paint.Water, 12, Paint.Water, (radius * 0.55f, 0), (radius, 0.28f), (radius, top));
            m.Up(legs + top * 0.52f).Cylinder(radius * 1.02f, 0.16f, Paint.White, 12);
            m.Up(legs + top).Cone(radius * 1.1f, radius * 0.6f, Paint.Blue, 12);
        }
    }

    private static void LoggingCamp(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(1, Paint.Earth);
        var height = ByLevel(level, 0.7f, 1, 1.45f);

        var cabin = m.At(0.25f, 0, 0.35f).Barn(1.05f, height, 0.95f, Paint.Timber, Paint.Green, Paint.Bark);
        for (var y = 0.2f; y < height; y += 0.22f)
            cabin.At(-0.525f, y, 0).Turn(90).Panel(0.95f, 0.035f, Paint.Bark);
        if (Stage(level) > 1)
            cabin.At(0.25f, height, 0.2f).Chimney(0.7f);

        m.At(-0.6f, 0, 0.25f).LogPile(2, 1.1f, 0.13f);
        var bench = m.At(0, 0, -0.58f).Box(1.4f, 0.26f, 0.34f, Paint.CutWood);
        bench.At(0.42f, 0.38f, 0).Turn(90).Drum(0.12f, 0.6f, Paint.Timber, Paint.CutWood, 6);
        var blade = 0.015f * level;
        bench.At(-0.25f, 0.3f, 0).Moving(240, saw => saw
            .Drum(0.22f + blade, 0.03f, Paint.Steel, Paint.White)
            .Rotor(8, 0, tooth => tooth.Outline(Paint.Steel, (-0.09f, 0.18f + blade), (0.09f, 0.18f + blade), (0.09f, 0.32f + blade))));
    }

    private static void TimberYard(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2, Paint.Earth);
        var (width, height) = (ByLevel(level, 2.4f, 3.2f, 3.2f), ByLevel(level, 1.25f, 1.6f, 2));

        var shed = m.At(0, 0, 0.9f).Corners(width - 0.15f, 1.35f, post => post.Box(0.14f, height, 0.14f, Paint.Bark));
        shed.Up(height).Gable(width, 0.6f, 1.5f, Paint.Green, Paint.Timber);
        for (var layer = 0; layer < 3 + Stage(level); layer++)
            shed.Up(layer * 0.16f).Box(width - 0.5f - layer % 2 * 0.12f, 0.16f, 1.1f, Paint.CutWood.Shade(layer % 2 == 0 ? 1 : 0.86f));

        m.At(-0.75f, 0, -0.95f).LogPile(Stage(level) == 1 ? 3 : 4, 1.4f, 0.19f);
        m.At(0.95f, 0, -0.95f).LogPile(Stage(level) == 3 ? 3 : 2, 1.4f, 0.19f);
        if (Stage(level) == 3)
            m.At(0, 0, -0.95f).Gantry(3.45f, 2.1f, Paint.Red);
    }
}
