/*
 * Draws the two looks of a building site at a size taken from the footprint, where one tile
 * measures 2 units. Both methods draw one side and repeat it in four quarter turns, then add what
 * stands there once: the materials, or the crane.
 */
namespace Roadstead.Content.Models;

/// <summary>A plot before and during construction, for a footprint of so many tiles a side.</summary>
public static class SiteModels
{
    /// <summary>Staked-out earth with materials waiting on it.</summary>
    public static Model Plot(int tiles) => Model.Build(ground =>
    {
        var side = tiles * 2 - 0.4f;
        var m = ground.Plinth(tiles, Paint.Earth);
        for (var edge = 0; edge < 4; edge++)
        {
            var fence = m.Turn(edge * 90).At(0, 0, -side / 2);
            fence.At(side / 2, 0, 0).Box(0.1f, 0.5f, 0.1f, Paint.White, Paint.Red);
            // An even count starts each side red and ends it white, so the colours still alternate
            // round the corners.
            var stripes = tiles * 4;
            for (var i = 0; i < stripes; i++)
                fence.At((i + 0.5f) * side / stripes - side / 2, 0.3f, 0)
                    .Box(side / stripes, 0.1f, 0.03f, i % 2 == 0 ? Paint.Red : Paint.White);
        }

        var pile = m.Scale(tiles == 1 ? 0.6f : 1.1f);
        pile.At(0.5f, 0, 0.5f).Cone(0.6f, 0.6f, Paint.Sand, 7);
        pile.At(-0.6f, 0, 0.3f).LogPile(2, 1.1f);
        pile.At(0.4f, 0, -0.6f).Crate(0.45f).At(-0.5f, 0, -0.1f).Turn(20).Box(0.4f, 0.25f, 0.3f, Paint.Brick);
    });

    /// <summary>Poles and walkways round the footprint, with a crane.</summary>
    public static Model Scaffolding(int tiles) => Model.Build(m =>
    {
        const float Lift = 0.7f;
        var (side, lifts) = (tiles * 2 - 0.3f, tiles == 1 ? 2 : 3);
        for (var edge = 0; edge < 4; edge++)
        {
            var face = m.Turn(edge * 90).At(0, 0, -side / 2);
            // Half a bay's shift leaves the left corner to the neighbouring side's pole: with two
            // tiles the poles stand at 0 and 1.85, the latter being the right corner.
            face.At(side / tiles / 2, 0, 0).Row(tiles, side / tiles, pole => pole.Box(0.07f, lifts * Lift + 0.25f, 0.07f, Paint.Timber));
            for (var lift = 1; lift <= lifts; lift++)
                face.Up(lift * Lift).Box(side, 0.05f, lift == lifts ? 0.06f : 0.26f, Paint.CutWood);

            face.Beam(new(-side / 2, 0.1f, 0), new(side / tiles - side / 2, Lift * 2, 0), 0.05f, Paint.Timber);
        }

        var height = lifts * Lift + 1.2f;
        var jib = m.At(side / 2 - 0.1f, 0, side / 2 - 0.1f).Box(0.16f, height, 0.16f, Paint.Gold).Up(height - 0.2f).Tilt(90);
        jib.Moving(30, swing: 25, draw: pivot =>
        {
            // The pivot is tilted for its swing; tilting back draws the arm level.
            var arm = pivot.Tilt(-90).Turn(5);
            // The back end stays at 0.5 whatever the size, under the slate block, while the front
            // grows: one tile gives -1.52 to 0.5.
            arm.At(0, 0, -side * 0.3f).Box(0.12f, 0.12f, side * 0.6f + 1, Paint.Gold);
            arm.At(0, -0.12f, 0.45f).Box(0.26f, 0.3f, 0.3f, Paint.Slate);
            arm.At(0, -0.75f, -side * 0.6f - 0.35f).Box(0.025f, 0.75f, 0.025f, Paint.Coal).Up(-0.2f).Crate(0.26f);
        });
    });
}
