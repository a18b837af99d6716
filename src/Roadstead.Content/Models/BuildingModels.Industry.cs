namespace Roadstead.Content.Models;

public static partial class BuildingModels
{
    private static void OilPump(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(1);
        var height = ByStage(level, 1.05f, 1.4f, 1.75f) + 0.06f * level;
        var color = Stage(level) == 3 ? Paint.Red : Paint.Purple;
        var head = level >= 10 ? Paint.Gold : Paint.Gold.Shade(0.9f);

        m.Box(1.6f, 0.1f, 0.6f, Paint.Slate);
        foreach (var (x, z) in ((float, float)[])[(-0.3f, -0.24f), (0.3f, -0.24f), (-0.3f, 0.24f), (0.3f, 0.24f)])
            m.Beam(new(x, 0.1f, z), new(0, height, 0), 0.08f, Paint.Steel);

        m.At(-0.74f, 0.1f, 0).Cylinder(0.11f, 0.22f, Paint.Coal, 6).Box(0.035f, height - 0.3f, 0.035f, Paint.Coal);
        m.At(0.58f, 0.1f, 0).Box(0.4f, 0.36f, 0.44f, color).At(0, 0.26f, -0.26f).Drum(0.22f, 0.07f, Paint.Coal, Paint.Slate);
        var beamLength = Stage(level) == 1 ? 1.45f : 1.6f;
        m.Up(height).Moving(110, swing: 14, draw: beam =>
        {
            beam.Box(beamLength, 0.15f, 0.16f, color);
            beam.At(-beamLength / 2, -0.3f, 0).Taper(0.1f, 0.22f, 0.62f, 0.32f, 0.22f, head);
            beam.At(0.66f, -0.14f, 0).Box(0.26f, 0.36f, 0.26f, Paint.Coal);
        });

        // A motor house at the second level, a tank at the third, a larger jack at the fourth, a second tank at the fifth,
        // a derrick at the sixth, a red jack at the seventh, a rack of barrels at the eighth, a storey on the motor house at
        // the ninth and a gilded tank head at the tenth.
        if (level >= 2)
            m.At(-0.5f, 0, 0.55f).Box(0.7f, level >= 9 ? 1.1f : 0.6f, 0.6f, Paint.Orange, Paint.Slate);
        if (level >= 3)
            m.At(0.55f, 0, -0.55f).Cylinder(0.32f, 0.7f, Paint.White, 8).Up(0.7f).Cone(0.34f, 0.14f, Paint.Steel, 8);
        if (level >= 5)
            m.At(-0.55f, 0, -0.55f).Cylinder(0.3f, 0.55f, Paint.White, 8).Up(0.25f).Cylinder(0.31f, 0.15f, color, 8);
        if (level >= 6)
            m.At(0.55f, 0, 0.55f).Taper(0.5f, 0.5f, height + 1, 0.08f, 0.08f, Paint.Slate);
        if (level >= 8)
            m.At(0, 0, -0.7f).Row(2, 0.34f, barrel => barrel.Barrel(Paint.Red).Up(0.4f).Barrel(Paint.Red));
        if (level >= 10)
            m.At(0.55f, 0.7f, -0.55f).Dome(0.36f, 0.3f, Paint.Gold, 8).Up(0.3f).Flag(0.5f, Paint.Red);
    }

    private static void OilTanks(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        var height = ByStage(level, 1.1f, 1.5f, 2) + 0.06f * level;
        var band = level >= 10 ? Paint.Gold : Paint.Purple;

        // A tank at each of the first, second and fourth levels, a sphere at the fifth and a tank on the left at the eighth.
        Tank(m.At(0.7f, 0, 0.7f), 1.05f, height, band);
        if (level >= 2)
            Tank(m.At(-1.1f, 0, 0.85f), 0.68f, height * 0.75f, band);
        if (level >= 4)
            Tank(m.At(1, 0, -1.1f), 0.68f, height * 0.65f, band);
        if (level >= 5)
        {
            var sphere = m.At(-0.9f, 0, -0.65f).Corners(0.6f, 0.6f, leg => leg.Box(0.08f, 0.5f, 0.08f, Paint.Slate));
            sphere.Up(0.25f).Ball(0.6f, Paint.White, 8);
        }

        if (level >= 8)
            Tank(m.At(-1.45f, 0, -1.45f), 0.38f, height * 0.9f, band);

        // A loading bay at the third level, a pump tower beside the big tank at the sixth, a flare at the ninth; taller tanks
        // at the fourth and seventh and gilded bands at the tenth.
        if (level >= 3)
        {
            var bay = m.At(-0.1f, 0, -1.45f);
            bay.Row(2, 1.1f, post => post.Box(0.08f, 0.9f, 0.08f, Paint.Slate));
            bay.Up(0.9f).Box(1.4f, 0.12f, 0.7f, Paint.Gold, Paint.Red);
        }

        if (level >= 6)
            m.At(-0.5f, 0, 0.15f).Box(0.45f, height + 0.25f, 0.45f, Paint.Red, Paint.Slate);
        if (level >= 9)
            m.At(-1.6f, 0, -0.15f).Stack(0.2f, height + 1.5f, Paint.Red).Up(height + 1.5f).Cone(0.16f, 0.35f, Paint.Ember, 5);

        m.Beam(new(-1.1f, 0.2f, 0.2f), new(-1.1f, 0.2f, -0.15f), 0.13f, Paint.Gold)
            .Beam(new(-1.16f, 0.2f, -0.15f), new(0.4f, 0.2f, -0.15f), 0.13f, Paint.Gold);

        static void Tank(ModelBuilder m, float radius, float height, Color band)
        {
            m.Cylinder(radius, height, Paint.White, 10).Up(height)
                .Lathe(Paint.Steel, 10, Paint.Slate, (radius, 0), (0.15f, radius * 0.22f));
            m.Up(height * 0.5f).Cylinder(radius * 1.015f, height * 0.3f, band, 10);
        }
    }

    private static void FuelPlant(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        var floors = Stage(level) == 1 ? 1 : 2;
        var stack = ByStage(level, 3, 3.6f, 4.2f) + 0.06f * level;
        var roof = level >= 10 ? Paint.Gold : Paint.Slate;

        var hall = m.At(-0.25f, 0, -0.5f);
        hall.Storeys(2.6f, 1.8f, floors, Paint.Brick).Gable(2.6f, 0.65f, 1.8f, roof, Paint.Brick);
        hall.At(-1.31f, floors * Props.Storey - 0.02f, 0).Turn(90).Scale(0.52f).Bolt(Paint.Gold);

        // A stack at the first level, a second at the fifth, a cooling tower at the seventh; the hall gains a storey at the
        // fourth and a gilded roof at the tenth.
        m.At(-1.05f, 0, 1.1f).Stack(0.38f, stack, Paint.Red);
        if (level >= 5)
            m.At(0.1f, 0, 1.1f).Stack(0.38f, stack * 0.9f, Paint.Red);
        if (level >= 7)
            m.At(0.95f, 0, 1.05f).Lathe(Paint.Stone, 10, Paint.Slate, (0.8f, 0), (0.6f, 1.5f), (0.54f, 2.3f), (0.64f, 3.1f));

        // A tank at the side at the second level, a second tank at the third, a pipe bridge at the sixth,
        // a control room at the eighth and a gas holder at the ninth.
        m.At(1.45f, 0.34f, -0.7f).Drum(0.3f, 1.3f, Paint.Purple, Paint.Purple.Shade(1.15f));
        if (level >= 2)
            m.At(1.4f, 0, 0.55f).Cylinder(0.46f, 1.5f, Paint.White, 8).Up(1.5f).Cone(0.48f, 0.2f, Paint.Steel, 8);
        if (level >= 3)
            m.At(0.6f, 0, -1.55f).Cylinder(0.36f, 0.9f, Paint.Purple, 8).Up(0.9f).Cone(0.38f, 0.14f, Paint.Steel, 8);
        if (level >= 6)
            m.Beam(new(-1.05f, 1.9f, 1.1f), new(1.4f, 1.9f, 0.55f), 0.34f, Paint.Gold);
        if (level >= 8)
            m.At(-1.55f, 0, 0.2f).Box(0.55f, 1.1f, 0.8f, Paint.White, roof).At(-0.28f, 0.5f, 0).Turn(90).Panel(0.5f, 0.3f, Paint.Glass);
        if (level >= 9)
            m.At(-0.05f, 0, 0.25f).Cylinder(0.45f, 0.55f + floors * Props.Storey, Paint.Steel, 8).Up(0.55f + floors * Props.Storey)
                .Dome(0.46f, 0.3f, Paint.Steel, 8);
    }

    private static void WindTurbine(ModelBuilder ground, int level)
    {
        // Bigger blades at the second, fifth and eighth levels, as the upgrade task promises; a taller mast at the fourth and
        // the seventh.
        var height = ByStage(level, 3, 3.7f, 4.4f) + 0.06f * level;
        var (blade, chord) = level switch { 1 => (1.15f, 0.2f), < 5 => (1.6f, 0.3f), < 8 => (2, 0.34f), _ => (2.4f, 0.38f) };
        var m = ground.Cylinder(0.8f, 0.1f, Paint.Paving, 8).Up(0.1f);

        m.Lathe(Paint.White, 8, Paint.White, (0.2f, 0), (0.09f, height));
        m.Up(0.15f).Cylinder(0.21f, 0.3f, Paint.Green, 8);

        // A hut at its foot at the third level, a small rotor beside it at the sixth, taller at the ninth, and a transformer
        // at the tenth.
        if (level >= 3)
            m.At(0.45f, 0, -0.25f).Box(0.45f, 0.5f, 0.45f, Paint.Steel, Paint.Gold);
        if (level >= 6)
        {
            var small = level >= 9 ? 2.4f : 1.7f;
            var mast = m.At(-0.5f, 0, 0.45f);
            mast.Cylinder(0.1f, small, Paint.White, 5).Up(small).Drum(0.12f, 0.35f, Paint.White, sides: 5).At(0, 0, -0.22f)
                .Moving(-90, rotor => rotor.Rotor(3, 50, arm => arm.Taper(0.24f, 0.05f, small * 0.42f, 0.07f, 0.03f, Paint.White)));
        }

        if (level >= 10)
            m.At(-0.4f, 0, -0.4f).Box(0.5f, 0.6f, 0.5f, Paint.Teal, Paint.Gold);

        var hub = level >= 7 ? Paint.Red : Paint.White;
        m.Up(height).Turn(25).Drum(0.16f, 0.6f, Paint.White, sides: 6).At(0, 0, -0.36f).Moving(80, rotor =>
        {
            rotor.Drum(0.13f, 0.18f, hub, hub, 6);
            rotor.Rotor(3, 20, arm => arm.Taper(chord, 0.05f, blade, chord * 0.45f, 0.03f, Paint.White));
        });
    }

    private static void BatteryStation(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2, Paint.Kerb);
        var height = ByStage(level, 1.1f, 1.4f, 1.75f) + 0.06f * level;
        var roof = level >= 10 ? Paint.Gold : Paint.Slate;

        // Cells in a row at the front, a third at the second level.
        m.At(0, 0, -0.95f).Row(level >= 2 ? 3 : 2, 1.15f, cell =>
        {
            cell.Cylinder(0.48f, height * 0.68f, Paint.Slate, 8).Up(height * 0.68f).Cylinder(0.48f, height * 0.32f, Paint.Gold, 8);
            cell.Up(height).Cylinder(0.17f, 0.14f, Paint.Steel, 6);
            cell.Turn(45).At(0, 0.1f, -0.45f).Scale(height * 0.5f).Bolt(Paint.Gold);
        });

        var pylon = m.At(0.95f, 0, 0.95f);
        var top = ByStage(level, 2.6f, 3.1f, 3.7f) + 0.06f * level;
        for (var side = 0; side < 4; side++)
            pylon.Turn(side * 90).Beam(new(0.45f, 0, -0.45f), new(0, top, 0), 0.1f, Paint.Steel);
        for (var arm = 1; arm <= Stage(level); arm++)
            pylon.Up(top - arm * 0.5f).Turn(45).Box(1.5f, 0.1f, 0.1f, Paint.Steel).Up(-0.2f)
                .Row(2, 1.35f, end => end.Box(0.12f, 0.22f, 0.12f, Paint.Teal));

        // The control house gains a storey at the fourth, seventh and tenth levels, solar panels at the fifth, a cooler on its
        // roof at the sixth and a dish at the ninth.
        var storeys = Stage(level) + (level >= 10 ? 1 : 0);
        var house = m.At(-0.8f, 0, 0.75f).Storeys(1.5f, 1.3f, storeys, Paint.White).Box(1.65f, 0.12f, 1.45f, Paint.Gold, roof);
        if (level >= 5)
            house.At(-0.05f, 0.2f, -0.3f).Tilt(-20).Box(1.5f, 0.06f, 0.6f, Paint.Slate, Paint.Blue);
        if (level >= 6)
            house.At(0, 0.12f, 0.35f).Box(0.9f, 0.45f, 0.6f, Paint.Steel, Paint.Teal);
        if (level >= 9)
            house.At(-0.3f, 0, -0.2f).Cylinder(0.08f, 0.6f, Paint.Steel, 4).Up(0.6f).Tilt(-35).Dome(0.55f, 0.3f, Paint.White, 8);

        // A transformer at the third level, a tall capacitor at the eighth.
        if (level >= 3)
            Transformer(m.At(-1.45f, 0, -0.15f));
        if (level >= 8)
            m.At(1.55f, 0, -0.1f).Cylinder(0.3f, top * 0.8f, Paint.Teal, 8).Up(top * 0.8f).Dome(0.3f, 0.3f, Paint.Steel, 8);

        static void Transformer(ModelBuilder m) =>
            m.Box(0.7f, 0.75f, 0.6f, Paint.Teal, Paint.Slate).Row(3, 0.2f, bushing => bushing.Cylinder(0.05f, 0.3f, Paint.White, 4));
    }

    private static void Ironworks(ModelBuilder ground, int level)
    {
        // The furnace grows taller at the fourth and the seventh level.
        var m = ground.Plinth(1, Paint.Rock);
        var height = ByStage(level, 1.5f, 1.9f, 2.3f) + 0.06f * level;

        var furnace = m.At(0.15f, 0, 0.2f).Taper(1.25f, 1.25f, 0.75f, 1.1f, 1.1f, Paint.Brick);
        furnace.Up(0.75f).Lathe(level >= 10 ? Paint.Gold : Paint.Slate, 8, Paint.Ember,
            (0.58f, 0), (0.54f, (height - 0.75f) * 0.4f), (0.3f, height - 0.85f), (0.36f, height - 0.75f));
        furnace.At(0, 0, -0.63f).Tilt(5).Arch(0.6f, 0.58f, Paint.Coal).At(0, 0, -0.01f).Arch(0.42f, 0.44f, Paint.Ember);
        m.At(0.15f, 0.01f, -0.65f).Patch(0.24f, 0.42f, Paint.Ember);

        // A hopper at the second level, a stove at the third and the sixth, a chimney at the fifth, a hoist up the furnace at
        // the eighth, a cooling tank at the ninth and a gilded furnace head at the tenth.
        if (level >= 9)
            m.At(-0.6f, 0, -0.6f).Cylinder(0.3f, 0.7f, Paint.Blue, 8).Up(0.7f).Disc(0.25f, Paint.Water, 8);
        else
            m.At(-0.62f, 0, -0.55f).Boulder(0.26f, Paint.Coal);
        if (level >= 2)
            m.At(0.55f, 0, -0.55f).Box(0.5f, 0.55f, 0.45f, Paint.Steel, Paint.Coal);
        else
            m.At(0.62f, 0, -0.68f).Taper(0.34f, 0.2f, 0.13f, 0.26f, 0.13f, Paint.Steel);
        foreach (var (z, from) in ((float, int)[])[(0.65f, 3), (0.15f, 6)])
        {
            if (level >= from)
                m.At(-0.66f, 0, z).Cylinder(0.22f, height * 0.7f, Paint.Steel, 6).Up(height * 0.7f).Dome(0.22f, 0.2f, Paint.Steel, 6);
        }

        if (level >= 5)
            m.At(0.55f, 0, 0.65f).Stack(0.26f, height + 1.4f, Paint.Brick);
        if (level >= 8)
            m.Beam(new(-0.75f, 0.1f, -0.2f), new(0.05f, height - 0.1f, 0.2f), 0.24f, Paint.Orange);
    }

    private static void IronWarehouse(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2, Paint.Kerb);
        var (radius, walls) = (ByStage(level, 1.05f, 1.3f, 1.45f), ByStage(level, 0.05f, 0.3f, 0.65f) + 0.06f * level);
        var skin = level >= 10 ? Paint.Gold : Paint.Steel;

        // A barrel-vaulted hall: the upper half of a drum, ribbed.
        var hall = m.At(0.15f, 0, 0.65f).Box(radius * 2, walls, 2.1f, Paint.Slate);
        Vault(hall.Up(walls), radius, 2.1f, skin, Paint.Slate);
        for (var rib = -1; rib <= 1; rib++)
            Vault(hall.At(0, walls, rib * 0.95f), radius + 0.04f, 0.12f, Paint.Blue, Paint.Blue);
        hall.At(0, 0, -1.05f).Panel(radius, walls + radius * 0.62f, Paint.Orange);

        // Ingot stacks in front, a third at the second level; an office at the third, a loading dock at the fifth, a lean-to
        // at the sixth, a gantry at the seventh, a rooftop vent at the eighth, a storey on the office at the ninth and a
        // gilded vault at the tenth.
        m.At(0, 0, -1.3f).Row(level >= 2 ? 3 : 2, 1.05f, stack =>
        {
            stack.Row(2, 0.36f, ingot => ingot.Taper(0.32f, 0.7f, 0.2f, 0.22f, 0.6f, Paint.Steel, Paint.White));
            stack.Up(0.2f).Taper(0.32f, 0.7f, 0.2f, 0.22f, 0.6f, Paint.Steel, Paint.White);
        });
        if (level >= 3)
        {
            var office = m.At(-1.5f, 0, -0.55f).Box(0.7f, level >= 9 ? 1.8f : 0.85f, 0.8f, Paint.Wall, Paint.Red);
            office.At(-0.36f, 0.45f, 0).Turn(90).Panel(0.45f, 0.3f, Paint.Glass);
        }

        if (level >= 5)
            m.At(1.45f, 0, -0.6f).Box(0.75f, 0.5f, 1.1f, Paint.Slate, Paint.Gold);
        if (level >= 6)
            m.At(-1.6f, 0, 1).Box(0.55f, 0.8f, 1.4f, Paint.Blue, Paint.Slate);
        if (level >= 7)
            m.At(0, 0, -1.3f).Gantry(3.4f, walls + radius + 0.25f, Paint.Gold);
        if (level >= 8)
            hall.Up(walls + radius - 0.05f).Box(0.5f, 0.45f, 1.2f, Paint.Slate, Paint.Red);

        static void Vault(ModelBuilder m, float radius, float depth, Color skin, Color end)
        {
            var half = Axis.Forward * depth / 2;
            Vector3[] arc = [.. Enumerable.Range(0, 7).Select(i => new Vector3(float.CosPi(i / 6f), float.SinPi(i / 6f), 0) * radius)];
            for (var i = 1; i < arc.Length; i++)
                m.Face(skin, arc[i], arc[i - 1] - half, arc[i] - half, arc[i] + half, arc[i - 1] + half);

            m.Face(end, -half, [.. arc.Select(point => point - half)]).Face(end, half, [.. arc.Select(point => point + half)]);
        }
    }
}
