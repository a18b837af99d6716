namespace Roadstead.Content.Models;

public static partial class BuildingModels
{
    private static void OilPump(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(1);
        var (height, color) = (ByLevel(level, 1.05f, 1.35f, 1.65f), ByStage(level, Paint.Purple, Paint.Purple, Paint.Red));

        m.Box(1.6f, 0.1f, 0.6f, Paint.Slate);
        m.Row(2, 0.6f, foot => foot.Box(0.12f, 0.16f, 0.6f, Paint.Coal));
        foreach (var (x, z) in ((float, float)[])[(-0.3f, -0.24f), (0.3f, -0.24f), (-0.3f, 0.24f), (0.3f, 0.24f)])
            m.Beam(new(x, 0.1f, z), new(0, height, 0), 0.08f, Paint.Steel);

        m.At(-0.74f, 0.1f, 0).Cylinder(0.11f, 0.22f, Paint.Coal, 6).Box(0.035f, height - 0.3f, 0.035f, Paint.Coal);
        m.At(0.58f, 0.1f, 0).Box(0.4f, 0.36f, 0.44f, color).At(0, 0.26f, -0.26f).Drum(0.22f, 0.07f, Paint.Coal, Paint.Slate);
        m.Up(height).Moving(110, swing: 14, draw: beam =>
        {
            beam.Box(1.45f, 0.15f, 0.16f, color);
            beam.At(-0.74f, -0.3f, 0).Taper(0.1f, 0.22f, 0.62f, 0.32f, 0.22f, Paint.Gold);
            beam.At(0.66f, -0.14f, 0).Box(0.26f, 0.36f, 0.26f, Paint.Coal);
        });

        m.At(0.3f, 0, -0.64f).Row(Math.Min(level, 3), 0.34f, barrel => barrel.Barrel(Paint.Purple));
    }

    private static void OilTanks(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        var height = ByLevel(level, 1.1f, 1.5f, 2);

        Tank(m.At(0.7f, 0, 0.7f), 1.05f, height);
        Tank(m.At(-1.1f, 0, 0.85f), 0.68f, height * 0.75f);
        if (Stage(level) > 1)
            Tank(m.At(1, 0, -1.1f), 0.68f, height * 0.65f);
        if (Stage(level) == 3)
            m.At(-0.9f, 0, -0.65f).Corners(0.6f, 0.6f, leg => leg.Box(0.08f, 0.5f, 0.08f, Paint.Slate)).Up(0.25f)
                .Ball(0.6f, Paint.White, 10);

        m.At(-0.9f, 0, -1.55f).Row(Math.Min(level + 1, 3), 0.38f, barrel => barrel.Barrel(Paint.Purple));
        m.Beam(new(-1.1f, 0.2f, 0.2f), new(-1.1f, 0.2f, -0.15f), 0.13f, Paint.Gold)
            .Beam(new(-1.16f, 0.2f, -0.15f), new(0.4f, 0.2f, -0.15f), 0.13f, Paint.Gold);

        static void Tank(ModelBuilder m, float radius, float height)
        {
            m.Cylinder(radius, height, Paint.White, 12).Up(height)
                .Lathe(Paint.Steel, 12, Paint.Slate, (radius, 0), (0.15f, radius * 0.22f));
            m.Up(height * 0.5f).Cylinder(radius * 1.015f, height * 0.3f, Paint.Purple, 12);
        }
    }

    private static void FuelPlant(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        var floors = Stage(level) == 1 ? 1 : 2;

        var hall = m.At(-0.25f, 0, -0.5f);
        hall.Storeys(2.6f, 1.8f, floors, Paint.Brick).Gable(2.6f, 0.65f, 1.8f, Paint.Slate, Paint.Brick);
        hall.At(-1.31f, floors * Props.Storey - 0.02f, 0).Turn(90).Scale(0.52f).Bolt(Paint.Gold);

        m.At(-1.05f, 0, 1.1f).Stack(0.38f, ByLevel(level, 3, 3.6f, 4.2f), Paint.Red);
        if (Stage(level) == 2)
            m.At(0.1f, 0, 1.1f).Stack(0.38f, ByLevel(level, 3, 3.6f, 4.2f) * 0.9f, Paint.Red);
        if (Stage(level) == 3)
            m.At(0.8f, 0, 1.05f).Lathe(Paint.Stone, 12, Paint.Slate, (0.85f, 0), (0.62f, 1.5f), (0.56f, 2.4f), (0.68f, 3.2f));

        m.At(1.45f, 0.34f, -0.7f).Drum(0.3f, 1.3f, Paint.Purple, Paint.Purple.Shade(1.15f));
        m.At(0.9f, 0, -1.6f).Row(Math.Min(level, 2), 0.36f, barrel => barrel.Barrel(Paint.Purple));
    }

    private static void WindTurbine(ModelBuilder ground, int level)
    {
        var (height, blade) = (ByLevel(level, 3, 3.7f, 4.4f), ByLevel(level, 1.2f, 1.45f, 1.7f));
        var m = ground.Cylinder(0.7f, 0.1f, Paint.Paving, 8).Up(0.1f);

        m.Lathe(Paint.White, 8, Paint.White, (0.2f, 0), (0.09f, height));
        for (var band = 0; band < Math.Min(level, 3); band++)
            m.Up(0.15f + band * 0.3f).Cylinder(0.21f, 0.16f, Paint.Green, 8);

        m.At(0.42f, 0, -0.15f).Box(0.26f, 0.3f, 0.3f, Paint.Steel, Paint.Gold);
        m.Up(height).Turn(25).Drum(0.14f, 0.55f, Paint.White, sides: 6).At(0, 0, -0.33f).Moving(80, hub =>
        {
            hub.Drum(0.11f, 0.16f, Paint.White, Stage(level) == 3 ? Paint.Red : Paint.White, 6);
            hub.Rotor(3, 20, arm => arm.Taper(0.2f, 0.05f, blade, 0.06f, 0.03f, Paint.White));
        });
    }

    private static void BatteryStation(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2, Paint.Kerb);
        var height = ByLevel(level, 1.1f, 1.35f, 1.6f);

        m.At(0, 0, -0.85f).Row(Stage(level) == 1 ? 2 : 3, 1.15f, cell =>
        {
            cell.Cylinder(0.48f, height * 0.68f, Paint.Slate, 8).Up(height * 0.68f).Cylinder(0.48f, height * 0.32f, Paint.Gold, 8);
            cell.Up(height).Cylinder(0.17f, 0.14f, Paint.Steel, 6);
            cell.Turn(45).At(0, 0.1f, -0.45f).Scale(height * 0.5f).Bolt(Paint.Gold);
        });

        var pylon = m.At(0.95f, 0, 0.95f);
        var top = ByLevel(level, 2.6f, 3.1f, 3.7f);
        for (var side = 0; side < 4; side++)
        {
            pylon.Turn(side * 90)
                .Beam(new(0.45f, 0, -0.45f), new(0, top, 0), 0.08f, Paint.Steel)
                .Beam(new(-0.42f, 0.2f, -0.42f), new(0.24f, top * 0.46f, -0.24f), 0.05f, Paint.Steel);
        }

        for (var arm = 1; arm <= Math.Min(level, 3); arm++)
            pylon.Up(top - arm * 0.5f).Turn(45).Box(1.5f, 0.08f, 0.08f, Paint.Steel).Up(-0.2f)
                .Row(2, 1.35f, end => end.Box(0.1f, 0.2f, 0.1f, Paint.Teal));

        m.At(-0.8f, 0, 0.95f).Storeys(1.5f, 1.3f, Stage(level), Paint.White).Box(1.65f, 0.12f, 1.45f, Paint.Gold, Paint.Slate);
    }

    private static void Ironworks(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(1, Paint.Rock);
        var height = ByLevel(level, 1.5f, 1.9f, 2.3f);

        var furnace = m.At(0.15f, 0, 0.2f).Taper(1.25f, 1.25f, 0.75f, 1.1f, 1.1f, Paint.Brick);
        furnace.Up(0.75f).Lathe(Paint.Slate, 8, Paint.Ember, (0.58f, 0), (0.54f, (height - 0.75f) * 0.4f), (0.3f, height - 0.85f),
            (0.36f, height - 0.75f));
        furnace.At(0, 0, -0.63f).Tilt(5).Arch(0.6f, 0.58f, Paint.Coal).At(0, 0, -0.01f).Arch(0.42f, 0.44f, Paint.Ember);
        m.At(0.15f, 0.01f, -0.65f).Patch(0.24f, 0.42f, Paint.Ember);

        m.At(-0.62f, 0, -0.55f).Boulder(0.26f, Paint.Coal);
        m.At(0.62f, 0, -0.68f).Taper(0.34f, 0.2f, 0.13f, 0.26f, 0.13f, Paint.Steel);
        for (var stove = 1; stove < Stage(level); stove++)
            m.At(-0.66f, 0, 1.15f - stove * 0.5f).Cylinder(0.21f, height * 0.7f, Paint.Steel, 6).Up(height * 0.7f)
                .Dome(0.21f, 0.2f, Paint.Steel, 6);
    }

    private static void IronWarehouse(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2, Paint.Kerb);
        var (radius, walls) = (ByLevel(level, 1.05f, 1.3f, 1.45f), ByLevel(level, 0.05f, 0.3f, 0.65f));

        // A barrel-vaulted hall: the upper half of a drum, ribbed.
        var hall = m.At(0.15f, 0, 0.65f).Box(radius * 2, walls, 2.1f, Paint.Slate);
        Vault(hall.Up(walls), radius, 2.1f, Paint.Steel, Paint.Slate);
        for (var rib = -1; rib <= 1; rib++)
            Vault(hall.At(0, walls, rib * 0.95f), radius + 0.04f, 0.12f, Paint.Blue, Paint.Blue);

        hall.At(0, 0, -1.05f).Panel(radius, walls + radius * 0.62f, Paint.Orange);
        m.At(0, 0, -1.25f).Row(Stage(level) == 1 ? 2 : 3, 1.05f, stack =>
        {
            stack.Row(2, 0.36f, ingot => ingot.Taper(0.32f, 0.7f, 0.2f, 0.22f, 0.6f, Paint.Steel, Paint.White));
            stack.Up(0.2f).Taper(0.32f, 0.7f, 0.2f, 0.22f, 0.6f, Paint.Steel, Paint.White);
        });
        if (Stage(level) == 3)
            m.At(0, 0, -1.25f).Gantry(3.4f, walls + radius + 0.25f, Paint.Gold);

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
