/*
 * Plays the sample scene through EngineRig with no display: ten clicks, a drag and a click on the
 * tower, checked by the counter's text and the logged lines.
 */
namespace Roadstead.Window.Tests;

public sealed class HeadlessSampleTests
{
    [Fact]
    public void The_sample_scene_plays_without_a_window()
    {
        using var rig = new EngineRig();
        SampleScene.Show();
        rig.WaitFor("Counter");

        for (var i = 0; i < 10; i++)
            rig.Click("Counter");
        rig.Drag("Pad", new Vector2(-60, 40));
        rig.Click("Tower");

        Assert.Equal("Clicks: 10", rig.TextOf("Counter"));
        Assert.True(rig.HasLogged("Dragged -60 right and 40 up"));
        Assert.True(rig.HasLogged("Tower clicked"));
    }
}
