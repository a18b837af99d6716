namespace Roadstead.Content.Models;

public static partial class BuildingModels
{
    private static void Mill(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(1);
        // Bigger sails at the second level, a taller tower at the fourth and the seventh, a gilded cap at the tenth.
        var height = ByStage(level, 1.7f, 2.2f, 2.7f) + 0.06f * level;
        var sail = level >= 2 ? 1.55f : 1.15f;
        var cap = level >= 10 ? Paint.Gold : Stage(level) == 3 ? Paint.Blue : Paint.Red;

        m.Lathe(Paint.Wall, 8, Paint.Wall, (0.72f, 0), (0.46f, height));
        var top = m.Up(height).Dome(0.6f, 0.62f, cap, 8);
        if (level >= 10)
            top.Up(0.55f).Flag(0.5f, Paint.Red);
        m.At(0, 0, -0.68f).Tilt(6).Arch(0.32f, 0.55f, Paint.Bark);
        for (var window = 1; window <= Stage(level); window++)
        {
            var y = 0.4f + window * 0.5f;
            m.Turn(70).At(0, y, -float.Lerp(0.72f, 0.46f, y / height) - 0.01f).Tilt(float.RadiansToDegrees(MathF.Atan(0.26f / height)))
                .Arch(0.16f, 0.24f, Paint.Glass);
        }

        // A gallery round the tower at the third level, and a brick foot at the sixth.
        if (level >= 3)
            m.Up(0.7f).Lathe(Paint.Timber, 8, Paint.CutWood, (0.62f, 0), (0.88f, 0.16f), (0.88f, 0.24f));
        if (level >= 6)
            m.Lathe(Paint.Brick, 8, Paint.Brick, (0.76f, 0), (0.7f, 0.5f));

        // A sack store at the side from the fifth level, and a cart of grain from the eighth.
        if (level >= 5)
            m.At(-0.55f, 0, 0.45f).Box(0.6f, 0.6f, 0.8f, Paint.Timber).Up(0.6f).Turn(90).Gable(0.8f, 0.3f, 0.6f, Paint.Red, Paint.Timber);
        if (level >= 8)
        {
            var cart = m.At(-0.5f, 0.2f, -0.55f).Box(0.55f, 0.2f, 0.4f, Paint.Timber).Up(0.2f).Ball(0.2f, Paint.Wheat, 5);
            cart.At(0, -0.05f, -0.22f).Drum(0.14f, 0.04f, Paint.Bark, sides: 6);
        }

        // A bakehouse on the right at the ninth level.
        if (level >= 9)
            m.At(0.55f, 0, -0.5f).Box(0.45f, 0.55f, 0.45f, Paint.Wall).Up(0.55f).Gable(0.45f, 0.3f, 0.45f, Paint.Red, Paint.Wall)
                .At(0.1f, 0, 0.1f).Chimney(0.35f);

        m.Turn(20).At(0, height + 0.1f, -0.62f).Drum(0.1f, 0.5f, Paint.Bark, sides: 6).At(0, 0, -0.2f).Tilt(8).Moving(45, hub =>
            hub.Rotor(4, 30, blade => blade
                .Box(0.06f, sail, 0.06f, Paint.Bark)
                .At(0.2f, 0.28f, 0).Box(level >= 2 ? 0.45f : 0.3f, sail - 0.28f, 0.03f, Paint.White)));
    }

    private static void Granary(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        var grow = 0.06f * level;
        var dome = level >= 10 ? Paint.Gold : Paint.Red;
        m.At(-0.85f, 0, -0.45f).Barn(1.5f, ByStage(level, 0.85f, 1.1f, 1.3f), 2, Paint.Brick, Paint.Red, Paint.Wall);

        // A silo at each of the first, second, fourth and seventh levels, the later ones on the left.
        var tallest = ByStage(level, 2, 2.4f, 3) + grow;
        Silo(m.At(0.95f, 0, 1), 0.72f, tallest, dome);
        if (level >= 2)
            Silo(m.At(1.1f, 0, -0.75f), 0.6f, tallest * 0.7f, dome);
        if (level >= 4)
            Silo(m.At(-0.55f, 0, 1.2f), 0.6f, tallest * 0.85f, dome);
        if (level >= 7)
            Silo(m.At(-1.55f, 0, 0.75f), 0.42f, tallest * 0.75f, dome);

        // A haystack at the third level, a chute up to the tallest silo at the fifth, a lean-to at the sixth, an elevator
        // tower at the eighth and a small silo in front at the ninth; gilded domes at the tenth.
        if (level >= 3)
            m.At(0.15f, 0, -1.45f).Dome(0.6f, 0.8f, Paint.Wheat, 6);
        if (level >= 5)
            m.Beam(new(-0.2f, 0.6f, -0.45f), new(0.8f, tallest * 0.9f, 0.85f), 0.42f, Paint.Slate);
        if (level >= 6)
            m.At(-0.85f, 0, -1.45f).Box(1.5f, 0.55f, 0.5f, Paint.Timber, Paint.Red);
        if (level >= 8)
            m.At(0.2f, 0, 0.2f).Box(0.55f, tallest + 0.7f, 0.55f, Paint.Steel, Paint.Red);
        if (level >= 9)
            Silo(m.At(1.5f, 0, -1.5f), 0.34f, tallest * 0.5f, dome);

        static void Silo(ModelBuilder m, float radius, float height, Color dome)
        {
            m.Cylinder(radius, height, Paint.Wheat, 8).Up(height).Dome(radius * 1.1f, radius * 0.8f, dome, 8);
            m.Up(height * 0.55f).Cylinder(radius * 1.03f, 0.1f, Paint.Wall, 8);
        }
    }

    private static void WaterPump(ModelBuilder ground, int level)
    {
        // A storey more at the fourth and the seventh level, a bigger wheel at the fifth, a gilded roof at the tenth.
        var m = ground.Plinth(1);
        var height = ByStage(level, 0.85f, 1.3f, 1.75f) + 0.06f * level;
        var wheel = level >= 5 ? 0.72f : 0.5f;
        var roof = level >= 10 ? Paint.Gold : Paint.Blue;

        var house = m.At(0.1f, 0, 0.3f).Box(1.2f, height, 0.95f, Paint.White);
        house.Up(height).Gable(1.2f, 0.45f, 0.95f, roof, Paint.White, eaves: 0.1f);
        house.At(-0.6f, 0, 0).Turn(90).Arch(0.34f, 0.58f, Paint.Bark);
        for (var floor = 1; floor < Stage(level); floor++)
            house.At(-0.6f, floor * 0.45f + 0.2f, 0).Turn(90).Windows(0.95f, 0.24f);

        // A cistern on the roof from the second level, larger at the sixth, with a flag at the tenth.
        if (level >= 2)
        {
            var cistern = level >= 6 ? 0.8f : 0.5f;
            var tank = house.At(0.2f, height + 0.25f, 0).Cylinder(level >= 6 ? 0.36f : 0.26f, cistern, Paint.Water, 6).Up(cistern)
                .Cone(0.42f, 0.3f, roof, 6);
            if (level >= 10)
                tank.Up(0.28f).Flag(0.4f, Paint.Red);
        }

        // A basin on the left at the third level, a tank on legs over it at the eighth and a shed at the ninth.
        if (level >= 3)
            m.At(-0.55f, 0, 0.45f).Cylinder(0.34f, 0.3f, Paint.Blue, 6).Up(0.31f).Disc(0.28f, Paint.Water, 6);
        if (level >= 9)
            m.At(0.68f, 0, -0.5f).Box(0.4f, 0.75f, 0.7f, Paint.Wall, Paint.Red);
        if (level >= 8)
        {
            var stand = m.At(-0.55f, 0, 0.45f);
            stand.Corners(0.5f, 0.5f, leg => leg.Box(0.07f, 0.9f, 0.07f, Paint.Slate));
            stand.Up(0.9f).Cylinder(0.34f, 0.45f, Paint.Steel, 6).Up(0.45f).Cone(0.38f, 0.2f, roof, 6);
        }

        m.At(-0.15f, 0, -0.5f).Box(1.3f, 0.2f, 0.6f, Paint.Stone).Up(0.21f).Patch(1.14f, 0.44f, Paint.Water);
        m.At(0.1f, wheel + 0.14f, -0.42f).Moving(-50, hub =>
        {
            hub.Drum(wheel * 0.72f, 0.14f, Paint.Timber, Paint.Timber).Drum(0.1f, 0.34f, Paint.Slate, sides: 5);
            hub.Rotor(8, 0, paddle => paddle.Box(0.08f, wheel, 0.26f, Paint.CutWood));
        });
    }

    private static void WaterTower(ModelBuilder ground, int level)
    {
        // Longer legs and a bigger tank at the fourth and the seventh level, a gilded roof at the tenth.
        var m = ground.Plinth(2);
        var roof = level >= 10 ? Paint.Gold : Paint.Blue;
        var grow = 0.06f * level;
        var legs = ByStage(level, 1.3f, 1.8f, 2.3f) + grow;
        var tank = Tank(m.At(0.3f, 0, 0.3f), ByStage(level, 0.95f, 1.1f, 1.25f), legs, roof);
        if (level >= 10)
            tank.Up(0.7f).Flag(0.8f, Paint.Red);

        // A pool with a fountain from the third level.
        var pool = m.At(-1.1f, 0, -1.1f).Cylinder(0.62f, 0.22f, Paint.Stone, 8).Up(0.23f).Disc(0.52f, Paint.Water, 8);
        if (level >= 3)
            pool.Lathe(Paint.Blue, 6, Paint.Water, (0.15f, 0), (0.15f, 0.75f), (0.56f, 1.05f));

        // A pump shed at the second level, a storey higher at the ninth.
        if (level >= 2)
        {
            var shedHeight = level >= 9 ? 1.3f : 0.7f;
            m.At(1.2f, 0, -1.2f).Box(1, shedHeight, 0.9f, Paint.White).Up(shedHeight).Gable(1, 0.4f, 0.9f, roof, Paint.White);
        }

        // A second tank on legs at the fifth level, joined by a pipe at the sixth, and a tank on the ground at the eighth.
        if (level >= 5)
            Tank(m.At(-1.2f, 0, 1.15f), 0.6f, legs * 0.7f, roof);
        if (level >= 6)
            m.Beam(new(-1.2f, 0.4f, 0.6f), new(0.3f, 0.4f, -0.4f), 0.42f, Paint.Red);
        if (level >= 8)
            m.At(-1.45f, 0, -0.1f).Cylinder(0.42f, 0.9f, Paint.Steel, 8).Up(0.9f).Cone(0.46f, 0.25f, roof, 8);

        static ModelBuilder Tank(ModelBuilder m, float radius, float legs, Color roof)
        {
            var (foot, head) = (radius * 0.85f, radius * 0.6f);
            for (var side = 0; side < 4; side++)
                m.Turn(side * 90).Beam(new(foot, 0, -foot), new(head, legs + 0.2f, -head), 0.14f, Paint.Slate);

            var top = radius * 1.25f;
            m.Up(legs).Lathe(Paint.Water, 10, Paint.Water, (radius * 0.55f, 0), (radius, 0.28f), (radius, top));
            m.Up(legs + top * 0.52f).Cylinder(radius * 1.02f, 0.16f, Paint.White, 10);
            return m.Up(legs + top).Cone(radius * 1.1f, radius * 0.6f, roof, 10);
        }
    }

    private static void LoggingCamp(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(1, Paint.Earth);
        var height = ByStage(level, 0.7f, 1.05f, 1.4f) + 0.06f * level;
        var roof = level >= 10 ? Paint.Red : Paint.Green;

        // The cabin gains a chimney at the second level, a loft at the fourth and the seventh and a red roof and flag at the tenth.
        var cabin = m.At(0.35f, 0, 0.4f).Barn(0.95f, height, 0.9f, Paint.Timber, roof, Paint.Bark);
        for (var y = 0.2f; y < height; y += 0.3f)
            cabin.At(-0.475f, y, 0).Turn(90).Panel(0.9f, 0.035f, Paint.Bark);
        if (level >= 2)
            cabin.At(0.2f, height, 0.25f).Box(0.36f, 0.8f, 0.36f, Paint.Brick, Paint.Slate);
        if (level >= 10)
            cabin.At(-0.3f, height + 0.35f, 0).Flag(0.6f, Paint.Gold);

        // The log pile, under a roof from the third level; a cart of logs at the fifth and a pine behind at the ninth.
        m.At(-0.55f, 0, 0.3f).LogPile(3, 1, 0.13f);
        if (level >= 5)
            m.At(-0.6f, 0.12f, -0.6f).Box(0.55f, 0.3f, 0.6f, Paint.Red).Up(0.3f).LogPile(2, 0.55f, 0.12f);
        if (level >= 9)
            m.At(-0.72f, 0, 0.78f).Scale(0.7f, 1.1f, 0.7f).Pine(Paint.Pine);

        // A lookout on stilts at the eighth level, above the cabin.
        if (level >= 8)
        {
            var lookout = m.At(0.62f, 0, 0.62f);
            var stilts = 2.2f + 0.06f * level;
            lookout.Corners(0.4f, 0.4f, post => post.Box(0.07f, stilts, 0.07f, Paint.Bark));
            lookout.Up(stilts).Box(0.55f, 0.4f, 0.55f, Paint.Timber).Up(0.4f).Hip(0.7f, 0.3f, 0.7f, roof);
        }

        if (level >= 3)
        {
            var shed = m.At(-0.55f, 0, 0.3f);
            shed.Corners(0.6f, 1, post => post.Box(0.06f, 1, 0.06f, Paint.Bark));
            shed.Up(1).Taper(0.75f, 1.15f, 0.12f, 0.75f, 1.15f, roof);
        }

        // The saw bench gains a roof at the sixth level, and a second log on it at the eighth.
        var bench = m.At(0.3f, 0, -0.55f).Box(1.1f, 0.26f, 0.34f, Paint.CutWood);
        bench.At(0.3f, 0.38f, 0).Turn(90).Drum(0.12f, 0.6f, Paint.Timber, Paint.CutWood, 6);
        if (level >= 6)
        {
            bench.Row(2, 1, post => post.Box(0.06f, 0.95f, 0.06f, Paint.Bark));
            bench.Up(0.95f).Taper(1.2f, 0.6f, 0.1f, 1.2f, 0.6f, Paint.CutWood.Shade(0.8f));
        }

        var blade = level >= 4 ? 0.06f : 0;
        bench.At(-0.25f, 0.3f, 0).Moving(240, saw => saw
            .Drum(0.22f + blade, 0.03f, Paint.Steel, Paint.White)
            .Rotor(8, 0, tooth => tooth.Outline(Paint.Steel, (-0.09f, 0.18f + blade), (0.09f, 0.18f + blade), (0.09f, 0.32f + blade))));
    }

    private static void TimberYard(ModelBuilder ground, int level)
    {
        // The shed stands taller and holds more planks at the fourth and the seventh level, under a red roof at the tenth.
        var m = ground.Plinth(2, Paint.Earth);
        var (width, height) = (2.4f, ByStage(level, 1.25f, 1.6f, 2) + 0.06f * level);
        var roof = level >= 10 ? Paint.Red : Paint.Green;

        var shed = m.At(0.3f, 0, 0.9f).Corners(width - 0.15f, 1.35f, post => post.Box(0.14f, height, 0.14f, Paint.Bark));
        shed.Up(height).Gable(width, 0.6f, 1.5f, roof, Paint.Timber);
        for (var layer = 0; layer < 2 + Stage(level) * 2; layer++)
            shed.Up(layer * 0.16f).Box(width - 0.5f - layer % 2 * 0.12f, 0.16f, 1.1f, Paint.CutWood.Shade(layer % 2 == 0 ? 1 : 0.86f));

        // Log piles at the first and second levels, a third at the fifth.
        m.At(-0.75f, 0, -0.95f).LogPile(3, 1.4f, 0.19f);
        if (level >= 2)
            m.At(0.95f, 0, -0.95f).LogPile(level >= 8 ? 3 : 2, 1.4f, 0.19f);

        // A saw hut on the left at the third level, with a stack at the sixth.
        if (level >= 3)
        {
            m.At(-1.45f, 0, 0.9f).Box(0.75f, 1, 1.3f, Paint.Timber).Up(1).Turn(90).Gable(1.3f, 0.4f, 0.75f, roof, Paint.Timber);
            if (level >= 6)
                m.At(-1.6f, 0, 0).Stack(0.26f, 2.7f, Paint.Brick);
        }

        // Planks stacked to dry at the fifth level, under a roof from the eighth; a gantry over the piles at the seventh and
        // a second shed bay at the ninth.
        if (level >= 5)
        {
            var stack = m.At(0.2f, 0, -1.1f).Box(0.6f, 0.8f, 1, Paint.CutWood, Paint.CutWood.Shade(1.05f));
            if (level >= 8)
            {
                stack.Row(2, 0.6f, post => post.Box(0.06f, 1.2f, 0.06f, Paint.Bark));
                stack.Up(1.2f).Taper(0.8f, 1.2f, 0.1f, 0.8f, 1.2f, Paint.Red);
            }
        }

        if (level >= 7)
            m.At(0.1f, 0, -0.95f).Gantry(3.3f, 2.1f, Paint.Red);
        if (level >= 9)
            m.At(0.3f, height * 0.55f, 0.05f).Taper(width, 0.3f, 0.1f, width, 0.6f, roof);
    }
}
