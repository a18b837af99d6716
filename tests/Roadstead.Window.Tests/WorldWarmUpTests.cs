/*
 * Guards that hiding the world behind a covered camera, or preparing its drawing early, leaves no
 * trace in the pictures. Both tests take a picture of the uncovered scene as the reference, cover
 * Camera.Main, and compare pixel for pixel after uncovering it.
 */
using Roadstead.Engine.Sdl;

namespace Roadstead.Window.Tests;

public sealed class WorldWarmUpTests
{
    [Fact]
    public void Readying_the_world_drawing_changes_neither_the_screens_without_the_world_nor_the_world_drawn_after_them()
    {
        using var rig = new EngineRig();
        SampleScene.Show();
        rig.WaitFor("Counter");
        var world = rig.Screenshot().Pixels;
        var camera = Camera.Main!;
        camera.IsCovered = true;
        var covered = rig.Screenshot().Pixels;

        Offscreen.PrepareWorldDrawing();
        // Several frames are compared, so a change that shows up late is caught too.
        for (var frame = 0; frame < 4; frame++)
            Assert.Equal(covered, rig.Screenshot().Pixels);
        camera.IsCovered = false;

        Assert.Equal(world, rig.Screenshot().Pixels);
    }

    [Fact]
    public void A_world_covered_from_its_first_frame_is_drawn_when_uncovered_as_if_it_had_never_been_covered()
    {
        uint[] world;
        // The block disposes of the first rig before the second one starts and shows the scene
        // afresh.
        using (var rig = new EngineRig())
        {
            SampleScene.Show();
            rig.WaitFor("Counter");
            world = rig.Screenshot().Pixels;
        }

        using var covered = new EngineRig();
        SampleScene.Show();
        var camera = Camera.Main!;
        camera.IsCovered = true;
        covered.WaitFor("Counter");
        var screen = covered.Screenshot().Pixels;
        Assert.Equal(screen, covered.Screenshot().Pixels);
        // Unless covering changes the picture, the last comparison would prove nothing.
        Assert.NotEqual(world, screen);

        camera.IsCovered = false;
        Assert.Equal(world, covered.Screenshot().Pixels);
    }
}
