namespace Roadstead.Content.Models;

public static partial class BuildingModels
{
    private static void Castle(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(4);
        var (side, wallHeight, towerHeight) = (5.2f, ByLevel(level, 1.3f, 1.6f, 1.9f), ByLevel(level, 2.1f, 2.7f, 3.2f));
        var court = m.At(0.2f, 0, 0.35f);

        court.Box(side, wallHeight, side, Paint.Stone, Paint.Paving);
        for (var wall = 0; wall < 4; wall++)
            court.Turn(wall * 90).At(0, wallHeight, 0.12f - side / 2).Row(5, 0.72f, merlon => merlon.Box(0.4f, 0.26f, 0.24f, Paint.Stone));

        // From the fifth level on, one more corner tower flies a flag at each.
        var flags = level - 4;
        court.Corners(side, side, corner => Tower(corner, 0.78f, towerHeight, flags-- > 0 ? Paint.Gold : null));

        var gate = court.At(0, 0, -side / 2 - 0.15f).Box(1.7f, wallHeight + 0.35f, 0.6f, Paint.Wall);
        gate.Up(wallHeight + 0.35f).Hip(2, 0.6f, 0.95f, Paint.Blue, ridge: 1.1f);
        gate.At(0, 0, -0.3f).Arch(0.95f, 1.2f, Paint.Bark);
        court.At(-side / 2, 0.35f, 0).Turn(90).Row(Math.Min(level + 1, 5), 0.95f, banner =>
            banner.Outline(Paint.Red, (0, 0), (0.22f, 0.2f), (0.22f, 0.85f), (-0.22f, 0.85f), (-0.22f, 0.2f)));

        var eaves = court.Up(wallHeight).Storeys(3.1f, 3.1f, Stage(level) + 1, Paint.Wall, door: false).Hip(3.6f, 1.7f, 3.6f, Paint.Blue);
        if (Stage(level) == 1)
            eaves.Up(1.6f).Flag(1.1f, Paint.Gold);
        else
            Tower(eaves.Up(0.7f), 0.5f, ByLevel(level, 0, 1.2f, 1.7f), Paint.Gold);

        m.At(0.2f, 0.01f, -3.3f).Patch(1.2f, 1.2f, Paint.Kerb).Row(2, 2.3f, bed => bed.Bush(0.32f));
        m.At(-3.35f, 0, 0.35f).Turn(90).Row(3, 1.1f, bed => bed.Bush(0.28f));

        static void Tower(ModelBuilder m, float radius, float height, Color? flag)
        {
            m.Cylinder(radius, height, Paint.Stone).Up(height)
                .Lathe(Paint.Blue, 10, Paint.Blue, (radius * 1.25f, 0), (radius * 0.6f, radius), (0, radius * 2.1f));
            m.Turn(36).At(0, height - 0.75f, -radius * 0.96f).Arch(0.22f, 0.42f, Paint.Glass);
            if (flag is { } color)
                m.Up(height + radius * 2).Flag(0.75f, color);
        }
    }

    private static void Home(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        m.At(0, 0.01f, -1.35f).Row(2, 2.15f, lawn => lawn.Patch(1.4f, 0.9f, Paint.Lawn));
        m.At(-1.35f, 0, -1.35f).Bush(0.3f);
        m.At(1.35f, 0, -1.35f).Scale(0.7f).RoundTree(Paint.Leaf);

        var (floors, roof) = ByStage(level, (1, Paint.Red), (2, Paint.Orange), (3, Paint.Red));
        var (width, depth) = (ByLevel(level, 2.5f, 2.7f, 2.9f), ByLevel(level, 2.1f, 2.25f, 2.4f));
        var house = m.At(0.1f, 0, 0.45f);
        var eaves = house.House(width, depth, floors, Paint.Wall, roof);
        eaves.At(width * 0.28f, 0.3f, -0.3f).Chimney(ByLevel(level, 0.85f, 1.1f, 1.35f));
        if (Stage(level) > 1)
            house.At(0, 0.7f, -1.2f).Turn(90).Gable(0.35f, 0.22f, 0.6f, roof, Paint.White, eaves: 0.06f);
        if (Stage(level) == 3)
            eaves.At(-0.5f, 0.1f, -0.6f).Box(0.6f, 0.5f, 0.7f, Paint.Wall).Up(0.5f).Turn(90)
                .Gable(0.7f, 0.28f, 0.6f, roof, Paint.Wall, eaves: 0.06f);

        m.At(-1.75f, 0, 0.45f).Turn(90).Fence(2.3f, Paint.White);
    }

    private static void Restaurant(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2);
        var (width, depth) = (ByLevel(level, 2.6f, 3, 3), 1.7f);
        var house = m.At(0.2f, 0, 0.8f).Box(width, 1, depth, Paint.White);
        house.OnWalls(width, depth, (wall, length) =>
        {
            wall.Up(0.15f).Panel(length - 0.4f, 0.55f, Paint.Glass);
            var stripes = (int)(length / 0.3f) | 1;
            for (var i = 0; i < stripes; i++)
            {
                wall.At((i - (stripes - 1) / 2f) * length / stripes, 0.84f, -0.22f).Tilt(-28)
                    .Box(length / stripes, 0.05f, 0.52f, i % 2 == 0 ? Paint.Red : Paint.White);
            }
        });

        var roof = (Stage(level) == 1 ? house.Up(1) : house.Up(1).Storeys(width, depth, Stage(level) - 1, Paint.Wall, door: false))
            .Taper(width + 0.2f, depth + 0.2f, 0.42f, width - 0.5f, depth - 0.5f, Paint.Teal, Paint.Teal.Shade(0.85f)).Up(0.42f);

        // The sign is a cook's hat.
        var hat = ByLevel(level, 0.36f, 0.6f, 0.84f);
        roof.Cylinder(0.3f, hat, Paint.White, 8).Up(hat - 0.08f).Scale(1, 0.62f, 1).Ball(0.48f, Paint.White, 8);

        m.At(0, 0, -1.2f).Row(Stage(level) == 1 ? 2 : 3, Stage(level) == 1 ? 1.6f : 1.2f, table =>
        {
            table.Box(0.05f, 0.8f, 0.05f, Paint.Bark).Up(0.26f).Cylinder(0.26f, 0.05f, Paint.White, 6);
            table.Up(0.72f).Cone(0.5f, 0.24f, Stage(level) == 3 ? Paint.Red : Paint.Gold, 6);
        });
    }

    private static void Bank(ModelBuilder ground, int level)
    {
        var m = ground.Plinth(2).At(0, 0, 0.1f).Box(3.3f, 0.12f, 3.3f, Paint.Stone).Up(0.12f).Box(3.05f, 0.12f, 3, Paint.Stone).Up(0.12f);
        var (width, height) = (ByLevel(level, 2.2f, 2.7f, 2.7f), ByLevel(level, 1.25f, 1.5f, 1.8f));

        var hall = m.At(0, 0, 0.4f).Box(width, height, 1.9f, Paint.Wall);
        hall.At(0, 0, -0.95f).Arch(0.55f, 0.9f, Paint.Bark);
        hall.At(-width / 2, 0.35f, 0).Turn(90).Windows(1.9f, height * 0.5f);
        var columns = Stage(level) == 1 ? 4 : 5;
        m.At(0, 0, -1.15f).Row(columns, (width - 0.3f) / (columns - 1), column => column.Cylinder(0.13f, height, Paint.White, 6));

        var eaves = m.Up(height).Box(width + 0.1f, 0.2f, 2.75f, Paint.White).Up(0.2f);
        eaves.Turn(90).Gable(2.75f, 0.7f, width + 0.1f, Paint.Slate, Paint.White, eaves: 0.08f);
        eaves.At(0, 0.28f, -1.44f).Drum(0.27f, 0.14f, Paint.Gold.Shade(0.85f), Paint.Gold, 10);
        if (Stage(level) > 1)
        {
            var radius = ByLevel(level, 0, 0.5f, 0.78f);
            eaves.At(0, 0.3f, 0.3f).Cylinder(radius, 0.7f, Paint.White).Up(0.7f).Dome(radius * 1.08f, radius * 1.1f, Paint.Gold);
        }
    }
}
