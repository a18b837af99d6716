namespace Roadstead.Content.Models;

public static partial class BuildingModels
{
    private static void Castle(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(4);
        var (side, wallHeight, towerHeight) = (5.2f, level >= 9 ? 1.9f : 1.3f, ByLevel(level, 2.3f, 2.7f, 3.1f));
        var court = m.At(0.2f, 0, 0.35f);
        var roofs = level >= 10 ? Paint.Gold : Paint.Blue;

        court.Box(side, wallHeight, side, Paint.Stone, Paint.Paving);
        for (var wall = 0; wall < 4; wall++)
            court.Turn(wall * 90).At(0, wallHeight, 0.12f - side / 2).Row(4, 1.05f, merlon => merlon.Box(0.45f, 0.26f, 0.24f, Paint.Stone));

        // A corner tower at the second, third, fifth and sixth levels: the near one first, the one behind the keep last.
        int[] towers = [2, 3, 6, 5];
        var corner = 0;
        court.Corners(side, side, at =>
        {
            if (level >= towers[corner++])
                Tower(at, 0.78f, towerHeight, roofs, level >= 10 ? Paint.Red : null);
        });

        // Towers flank the gate from the eighth level; the walls rise and fly a banner more at the ninth; the roofs are gilded
        // and every corner tower flies a flag at the tenth.
        var gate = court.At(0, 0, -side / 2 - 0.15f).Box(1.7f, wallHeight + 0.35f, 0.6f, Paint.Wall);
        gate.Up(wallHeight + 0.35f).Hip(2, 0.6f, 0.95f, roofs, ridge: 1.1f);
        gate.At(0, 0, -0.3f).Arch(0.95f, 1.2f, Paint.Bark);
        if (level >= 8)
            gate.Row(2, 2.3f, flank => Tower(flank, 0.5f, wallHeight + 1.2f, roofs, null));

        court.At(-side / 2, 0.35f, 0).Turn(90).Row(level >= 9 ? 3 : 2, 1.4f, banner =>
            banner.Outline(Paint.Red, (0, 0), (0.22f, 0.2f), (0.22f, 0.85f), (-0.22f, 0.85f), (-0.22f, 0.2f)));

        // The keep gains a storey at the fourth and the seventh level; the seventh crowns it.
        var floors = ByStage(level, 2, 3, 4);
        var eaves = court.At(0.3f, wallHeight, 0.3f).Storeys(2.8f, 2.8f, floors, Paint.Wall, door: false);
        eaves.Hip(3.3f, ByLevel(level, 1.4f, 1.7f, 2), 3.3f, roofs);
        if (level < 4)
            eaves.Up(1.3f).Flag(ByLevel(level, 1.1f, 1.4f, 1.6f), Paint.Gold);
        else
            Tower(eaves.Up(0.7f), 0.55f, ByLevel(level, 1.2f, 1.6f, 2.2f), level >= 7 ? Paint.Gold : roofs, Paint.Gold);

        // A great hall along the left wall at the sixth level.
        if (level >= 6)
            court.At(-1.6f, 0, 0.2f).Box(1.3f, wallHeight + 0.9f, 2.6f, Paint.Wall).Up(wallHeight + 0.9f).Turn(90)
                .Gable(2.6f, 0.8f, 1.3f, roofs, Paint.Wall);

        m.At(0.2f, 0.01f, -3.3f).Patch(1.2f, 1.2f, Paint.Kerb).Row(2, 2.3f, bed => bed.Bush(0.32f));
        m.At(-3.35f, 0, 0.35f).Turn(90).Row(3, 1.1f, bed => bed.Bush(0.28f));

        static void Tower(ModelBuilder m, float radius, float height, Color roof, Color? flag)
        {
            m.Cylinder(radius, height, Paint.Stone, 8).Up(height)
                .Lathe(roof, 8, roof, (radius * 1.25f, 0), (radius * 0.6f, radius), (0, radius * 2.1f));
            m.Turn(45).At(0, height - 0.75f, -radius * 0.93f).Arch(0.22f, 0.42f, Paint.Glass);
            if (flag is { } color)
                m.Up(height + radius * 2).Flag(0.75f, color);
        }
    }

    private static void Home(ModelBuilder ground, int level)
    {
        // A floor more at the fourth and the seventh level, each under a roof of another colour.
        var m = ground.Plinth(2);
        var roof = ByStage(level, Paint.Red, Paint.Orange, Paint.Red);
        var (floors, pitch) = (Stage(level), ByLevel(level, 0.8f, 0.9f, 1));

        // The lawn in front of the wing becomes a kitchen garden at the sixth level, and gains a pool at the tenth.
        var lawn = m.At(-0.85f, 0.01f, -1.3f).Patch(1.6f, 0.9f, level >= 6 ? Paint.Earth : Paint.Lawn);
        if (level >= 6)
            lawn.Up(0.01f).Row(3, 0.5f, bed => bed.Box(0.26f, 0.12f, 0.7f, Paint.Leaf));
        m.At(1.45f, 0, -1.45f).Scale(0.7f).RoundTree(Paint.Leaf);
        if (level >= 10)
            m.At(0.55f, 0.01f, -1.4f).Box(1.5f, 0.06f, 0.9f, Paint.White).Up(0.06f).Patch(1.3f, 0.7f, Paint.Water);

        var house = m.At(0.35f, 0, 0.5f);
        var eaves = house.House(2.1f, 1.9f, floors, Paint.Wall, roof, pitch);
        eaves.At(0.55f, 0.25f, 0.3f).Chimney(ByLevel(level, 0.85f, 1.1f, 1.35f));

        // A turret on the near corner at the eighth level.
        var turret = floors * Props.Storey + 0.06f * level;
        if (level >= 8)
        {
            var tower = house.At(-1.15f, 0, -1.05f).Cylinder(0.48f, turret, Paint.Wall, 8);
            tower.Turn(22.5f).At(0, turret - 0.5f, -0.47f).Panel(0.22f, 0.32f, Paint.Glass);
            tower.Up(turret).Cone(0.6f, 1.1f, Paint.Slate, 8);
        }

        // "A larger House": a wing at the second level, which gains its upper floor at the fifth.
        if (level >= 2)
        {
            var wingFloors = level >= 5 ? 2 : 1;
            m.At(-1.2f, 0, 0.75f).Turn(90).House(1.4f, 1, wingFloors, Paint.Wall, roof, 0.55f, door: false);
        }

        // A garage on the right at the third level, with a room above it at the ninth.
        if (level >= 3)
        {
            var garage = m.At(1.3f, 0, -0.9f).Box(1, 0.75f, 0.9f, Paint.Stone, Paint.Slate);
            garage.At(0, 0, -0.46f).Panel(0.7f, 0.58f, Paint.White);
            if (level >= 9)
                garage.Up(0.75f).House(1, 0.9f, 1, Paint.Wall, roof, 0.4f, door: false);
        }
    }

    private static void Restaurant(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        var (width, depth) = (2.6f, 1.7f);
        var house = m.At(0.35f, 0, 0.8f).Box(width, 1, depth, Paint.White);
        house.OnWalls(width, depth, (wall, length) =>
        {
            wall.Up(0.15f).Panel(length - 0.4f, 0.55f, Paint.Glass);
            var stripes = (int)(length / 0.4f) | 1;
            for (var i = 0; i < stripes; i++)
            {
                wall.At((i - (stripes - 1) / 2f) * length / stripes, 0.84f, -0.22f).Tilt(-28)
                    .Box(length / stripes, 0.05f, 0.52f, i % 2 == 0 ? Paint.Red : Paint.White);
            }
        });

        var trim = level >= 10 ? Paint.Gold : Paint.Teal;
        var roof = (Stage(level) == 1 ? house.Up(1) : house.Up(1).Storeys(width, depth, Stage(level) - 1, Paint.Wall, door: false))
            .Taper(width + 0.2f, depth + 0.2f, 0.42f, width - 0.5f, depth - 0.5f, trim, trim.Shade(0.85f)).Up(0.42f);

        // A floor more at the fourth and the seventh level and a gilded roof at the tenth. The sign is a cook's hat; a
        // signboard joins it at the fifth level, and the roof becomes a terrace at the ninth.
        var hat = 0.34f + 0.06f * level;
        roof.At(0.6f, 0, 0.2f).Cylinder(0.3f, hat, Paint.White, 8).Up(hat - 0.08f).Scale(1, 0.62f, 1).Ball(0.48f, Paint.White, 8);
        if (level >= 9)
            roof.At(-0.2f, 0, -0.1f).Row(2, 0.9f, table => table.Parasol(Paint.Red));
        if (level >= 5)
            roof.At(-0.2f, 0, -0.45f).Box(1.5f, 0.7f, 0.12f, Paint.Gold).At(0, 0.12f, -0.07f).Panel(1.3f, 0.45f, Paint.Red);

        // A kitchen at the side from the third level, a storey higher from the eighth.
        if (level >= 3)
        {
            var kitchenHeight = level >= 8 ? 1.75f : 1.05f;
            m.At(-1.45f, 0, 0.95f).Box(0.8f, kitchenHeight, 1.3f, Paint.Stone, Paint.Slate)
                .At(-0.05f, kitchenHeight, 0.3f).Chimney(0.6f);
        }

        // Tables under parasols, on a deck from the second level and under a striped awning from the sixth.
        var terrace = m.At(0.1f, 0, -1.2f);
        if (level >= 2)
            terrace.Box(3.4f, 0.06f, 1.2f, Paint.Timber, Paint.CutWood);
        terrace.Row(level >= 2 ? 3 : 2, level >= 2 ? 1.15f : 1.6f, table => table.Parasol(Stage(level) == 3 ? Paint.Red : Paint.Gold));
        if (level >= 6)
        {
            terrace.Row(2, 3.2f, post => post.Box(0.1f, 1.25f, 0.1f, Paint.Bark));
            var stripe = 0;
            terrace.Up(1.25f).Row(5, 0.7f, canvas => canvas.Box(0.7f, 0.08f, 1.3f, stripe++ % 2 == 0 ? Paint.Red : Paint.White));
        }
    }

    private static void Bank(ModelBuilder ground, int level)
    {
        // The hall stands taller with a column more at the fourth level and taller again at the seventh; a gilded roof at the
        // tenth.
        var slab = ground.Plinth(2);
        var m = slab.At(0, 0, 0.1f).Box(3.3f, 0.12f, 3.3f, Paint.Stone).Up(0.12f).Box(3.05f, 0.12f, 3, Paint.Stone).Up(0.12f);
        var width = level >= 5 ? 2.2f : 2;
        var height = ByStage(level, 1.25f, 1.6f, 2.2f) + 0.06f * level;
        var roof = level >= 10 ? Paint.Gold : Paint.Slate;

        var hall = m.At(0, 0, 0.4f).Box(width, height, 1.9f, Paint.Wall);
        hall.At(0, 0, -0.95f).Arch(0.55f, 0.9f, Paint.Bark);
        hall.At(-width / 2, 0.35f, 0).Turn(90).Windows(1.9f, height * 0.5f);
        var columns = Stage(level) == 1 ? 4 : 5;
        m.At(0, 0, -1.15f).Row(columns, (width - 0.1f) / (columns - 1), column => column.Cylinder(0.13f, height, Paint.White, 6));

        var eaves = m.Up(height).Box(width + 0.2f, 0.2f, 2.75f, Paint.White).Up(0.2f);
        eaves.Turn(90).Gable(2.75f, 0.7f, width + 0.2f, roof, Paint.White, eaves: 0.08f);
        eaves.At(0, 0.28f, -1.44f).Drum(0.27f, 0.14f, Paint.Gold.Shade(0.85f), Paint.Gold, 10);

        // A dome from the second level, grander at the sixth, with a lantern at the ninth.
        if (level >= 2)
        {
            var radius = level >= 6 ? 0.75f : 0.5f;
            var dome = eaves.At(0, 0.3f, 0.3f).Cylinder(radius, 0.6f, Paint.White, 8).Up(0.6f)
                .Dome(radius * 1.08f, radius * 1.1f, Paint.Gold, 8);
            if (level >= 9)
                dome.Up(radius * 1.05f).Cylinder(0.3f, 0.7f, Paint.White, 6).Up(0.7f).Cone(0.38f, 0.6f, Paint.Gold, 6);
        }

        // "A larger Bank": a wing on the left at the third level; at the fifth one on the right as well and both a storey
        // higher, and another storey at the eighth.
        var wingFloors = level >= 8 ? 3 : level >= 5 ? 2 : 1;
        var wingHeight = 0.65f + wingFloors * 0.65f;
        foreach (var (x, from) in ((float, int)[])[(-1.45f, 3), (1.45f, 5)])
        {
            if (level < from)
                continue;

            var wing = slab.At(x, 0, -0.35f).Box(0.7f, wingHeight, 1.8f, Paint.Wall, roof);
            for (var floor = 0; floor < wingFloors; floor++)
                wing.At(-0.35f, 0.5f + floor * 0.65f, 0).Turn(90).Windows(1.8f, 0.3f);
            wing.At(0, 0.5f, -0.9f).Windows(0.7f, 0.5f);
        }
    }
}
