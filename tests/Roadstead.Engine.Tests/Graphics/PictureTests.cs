/*
 * Draws small scenes with a 200 by 200 backend and compares single pixels with the colours
 * expected there. A test places shapes before the shared camera, which looks straight down unless
 * the test turns it, and then asks Seen for the colour at a ground point. Seen takes a fresh
 * screenshot at each call, so a change to the scene shows in the next reading without an explicit
 * step. Sunlit ground is expected in its own colour, shadowed ground in ShadedGray, and empty
 * places in black.
 */
using Roadstead.Engine.Sdl;
using static Roadstead.Engine.Tests.Graphics.Shapes;

namespace Roadstead.Engine.Tests.Graphics;

/// <summary>Pixels from the real renderer.</summary>
public sealed class PictureTests : IDisposable
{
    private readonly EngineRig _rig = new(options => options with { Backend = new CapturingBackend { Size = (200, 200) } });
    /// <summary>
    /// Initialisers run in the order they are written, so this must stay below the rig, whose stage
    /// receives the camera.
    /// </summary>
    private readonly Camera _camera = PlaceCamera();

    private static Color ShadedGray => Gray * Lighting.Afternoon.Shade;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 1, -1)]
    [InlineData(-2, 1, 3)]
    public void A_level_face_in_the_sun_shows_its_own_colour_under_any_mirroring(float x, float y, float z)
    {
        // The root's scale carries the tile to (2x, 2z), for example to (-4, 6) for the scale (-2,
        // 1, 3). A single negative factor also reverses the winding of the triangles, which must
        // neither hide the face nor darken it.
        var tile = new SceneObject("Tile") { new MeshRenderer { Mesh = Square(2, Gray) } }.At(2, 0, 2);
        Stage.Add(new SceneObject("Root") { tile }).LocalScale = new Vector3(x, y, z);

        AssertNear(Gray, Seen(2 * x, 2 * z));
        AssertNear(Color.Black, Seen(-2 * x, 2 * z));
    }

    [Fact]
    public void A_shadow_follows_its_caster_leaves_no_trail_and_goes_with_it()
    {
        PlaceSquare(30, Gray);
        var caster = PlaceSquare(1.5f, Red, x: -6, y: 4).Owner;
        // Stretches the sun's direction until it drops by exactly 4, the caster's height. Its X
        // and Z are then the offset from the caster to its shadow on the ground; a direction with
        // Y = -0.5 would be scaled by 8.
        var fall = Lighting.Afternoon.Direction * (4 / -Lighting.Afternoon.Direction.Y);
        int[] stops = [-6, -2, 2];

        foreach (var stop in stops)
        {
            caster.At(stop, 4, 0);
            // Checks the other stops too, so a shadow left behind at an earlier one fails. The
            // stops are 4 apart and the caster is 1.5 wide, which keeps the shadows from
            // overlapping.
            Assert.All(stops, x => AssertNear(x == stop ? ShadedGray : Gray, Seen(x + fall.X, fall.Z)));
        }

        _rig.Advance(5);
        AssertNear(ShadedGray, Seen(2 + fall.X, fall.Z));
        caster.Destroy();
        AssertNear(Gray, Seen(2 + fall.X, fall.Z));
    }

    [Fact]
    public void A_view_that_holds_shows_its_kept_scenery_as_it_was_drawn_and_follows_what_changes()
    {
        (_camera.Orthographic, _camera.Owner.LocalPosition, _camera.Owner.LocalAngles) = (false, new Vector3(0, 18, -18), new Vector3(45, 0, 0));
        Place(new Haze { Color = Blue, Start = 15, End = 60 });
        PlaceSquare(40, Gray);
        var wall = new Mesh([.. ((Vector3[])[new(-3, 0, 4), new(-3, 3, 4), new(3, 3, 4), new(3, 0, 4)]).Select(corner => new MeshVertex(corner, -Axis.Forward, Gray.Packed))], [0, 1, 2, 0, 2, 3]);
        Place(new MeshRenderer { Mesh = wall });
        // Moved after it was drawn, so that it is loose for a while: its shadow falls on the ground and on the wall.
        var caster = PlaceSquare(2, Red, x: 4, y: 4).Owner;
        _rig.Screenshot();
        caster.At(0, 4, 2);

        var drawn = _rig.Screenshot();
        // The comparison below means something only if this picture was drawn afresh and the later
        // one came from kept scenery, so both states are asserted.
        Assert.False(Offscreen.ShowedKeptScenery);
        _rig.Screenshot();
        var kept = _rig.Screenshot();
        Assert.True(Offscreen.ShowedKeptScenery);
        // Pairs the pixels by position and tolerates small rounding differences through IsNear,
        // but not a single pixel beyond them.
        var differing = drawn.Pixels.Zip(kept.Pixels).Count(pair => !IsNear(pair.First, pair.Second));
        Assert.True(differing == 0, $"{differing} pixels of the kept picture differ from the one drawn.");

        var fall = Lighting.Afternoon.Direction * (4 / -Lighting.Afternoon.Direction.Y);
        caster.At(-8, 4, -4);
        // Haze tints the ground, so no fixed gray can be expected here; the shadowed spot is
        // compared with a lit one instead.
        Assert.True(Seen(-8 + fall.X, -4 + fall.Z).R < Seen(fall.X, fall.Z).R, "The moving shadow did not go with its caster.");
        PlaceSquare(2, Red, x: 6, z: -4);
        Assert.True(Seen(6, -4).R > 0.5f, "A new piece of scenery is not seen.");
    }

    private static bool IsNear(uint first, uint second)
    {
        for (var shift = 0; shift < 32; shift += 8)
        {
            // Compares one byte of the packed colours at a time and allows a difference of 2. The
            // casts to int come before the subtraction because 3 - 5 in uint would wrap to a huge
            // number.
            if (Math.Abs((int)((first >> shift) & 0xFF) - (int)((second >> shift) & 0xFF)) > 2)
                return false;
        }

        return true;
    }

    [Fact]
    public void A_lit_wall_darkens_towards_its_foot_as_high_as_a_door()
    {
        (_camera.Owner.LocalPosition, _camera.Owner.LocalAngles) = (new Vector3(0, 2, -30), Vector3.Zero);
        Vector3[] corners = [new(-4, 0, 0), new(-4, 4, 0), new(4, 4, 0), new(4, 0, 0)];
        // The indices list both windings, so the wall can be seen from either side.
        var wall = new Mesh([.. corners.Select(corner => new MeshVertex(corner, -Axis.Forward, Gray.Packed))], [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
        Place(new MeshRenderer { Mesh = wall });

        var picture = _rig.Screenshot();
        // Works like Seen but varies the height, and reads one shared picture so that the three
        // samples belong to the same frame.
        Color At(float height)
        {
            var pixel = _camera.WorldToScreen(new Vector3(0, height, 0));
            return picture[(int)pixel.X, picture.Height - 1 - (int)pixel.Y];
        }

        var (foot, middle, top) = (At(0.1f), At(0.4f), At(3));
        // Without this check a missing wall would pass, since black shaded by any factor still
        // equals black.
        Assert.True(top.R > 0.2f, $"The wall is not seen: {top}.");
        AssertNear(top.Shade(0.895f), foot);
        AssertNear(top.Shade(0.94f), middle);
    }

    [Fact]
    public void Faded_instances_blend_from_far_to_near_and_turn_solid_again()
    {
        var (near, far) = (PlaceSquare(4, Red, y: 2), PlaceSquare(4, Blue, y: 1));
        near.Material.Shader = far.Material.Shader = Shader.Flat;
        near.Material.SetFloat(Material.AlphaProperty, 0.5f);
        far.Color = Color.White with { A = 0.5f };
        // Blue at half strength over black gives 0.5 blue; red at half strength over that gives
        // 0.5 red and 0.25 blue. The reverse order would give 0.25 red and 0.5 blue, and the near
        // square was placed first, so placement order cannot produce this result.
        AssertNear(new Color(0.5f, 0, 0.25f), Seen(0, 0));

        near.Material.SetFloat(Material.AlphaProperty, 1);
        AssertNear(Red, Seen(0, 0));
    }

    [Fact]
    public void Scenery_survives_being_laid_out_anew()
    {
        PlaceSquare(2, Gray, x: -5);
        PlaceSquare(2, Gray, x: 0).Owner.Destroy();
        AssertNear(Gray, Seen(-5, 0));

        var square = Square(2, Gray);
        // No index refers to the 100,000 added vertices: they take up room in the scenery without
        // showing anything.
        Place(new MeshRenderer { Mesh = new Mesh([.. square.Vertices, .. new MeshVertex[100_000]], square.Indices) }, x: 5);

        // The first square must survive the large addition, the destroyed one must stay away, and
        // the large mesh must show its own square.
        Assert.Equal([true, false, true], ((int[])[-5, 0, 5]).Select(x => Seen(x, 0) != Color.Black));
    }

    [Fact]
    public void A_covered_camera_draws_no_world_until_it_is_uncovered()
    {
        PlaceSquare(2, Gray);
        _camera.IsCovered = true;
        AssertNear(Color.Black, Seen(0, 0));

        _camera.IsCovered = false;
        AssertNear(Gray, Seen(0, 0));
    }

    [Fact]
    public void Haze_grows_with_the_distance_from_the_camera()
    {
        PlaceSquare(4, Gray);
        Place(new Haze { Color = Blue, Start = 20, End = 40 });

        // The ground lies 30 below the camera, halfway between 20 and 40, hence the even mix.
        AssertNear(Color.Lerp(Gray, Blue, 0.5f), Seen(0, 0));
    }

    [Fact]
    public void Sprites_stand_upright_and_sliced_ones_keep_their_borders_when_scaled()
    {
        var texture = new Texture(40, 40);
        Array.Fill(texture.Pixels, Blue.Packed);
        Array.Fill(texture.Pixels, Red.Packed, 0, 10 * texture.Width);
        var sprite = Place(new SpriteRenderer { Sprite = new Sprite(texture), PixelsPerUnit = 10 });
        (sprite.Owner.LocalAngles, sprite.Owner.LocalScale) = (new Vector3(90, 0, 0), new Vector3(1, 4, 1));
        // 40 pixels at 10 per unit, stretched by 4, span z from -8 to 8. The red quarter comes
        // first in the pixels, so it belongs at the top, from 4 to 8.
        Assert.Equal((Red, Red, Blue), (Seen(0, 7.6f), Seen(0, 5), Seen(0, -5)));

        sprite.Material = new Material(Shader.SlicedSprite);
        foreach (var (name, value) in ((string, float)[])[("_rl", 1), ("_r", 1), ("_tl", 1), ("_t", 0.75f), ("_sx", 1), ("_sy", 4)])
            sprite.Material.SetFloat(name, value);
        // The red border now keeps its unscaled height of 1 and covers only 7 to 8, so z = 5 turns
        // blue.
        Assert.Equal((Red, Blue), (Seen(0, 7.6f), Seen(0, 5)));
    }

    [Fact]
    public void Lines_follow_their_points_and_text_reads_the_right_way_under_a_mirror()
    {
        var line = Place(new LineRenderer { Color = Red, StartWidth = 1, EndWidth = 1 });
        line.SetPoints(new Vector3(-8, 0, 8), new Vector3(0, 0, 8));
        Assert.Equal((Red, Color.Black), (Seen(-4, 8), Seen(4, 8)));
        line.SetPoint(1, new Vector3(8, 0, 8));
        Assert.Equal(Red, Seen(4, 8));

        var text = Place(new WorldText { Text = "L", Size = 10, Weight = FontWeight.Bold, FacesCamera = true });
        text.Owner.LocalScale = new Vector3(-1, 1, 1);
        // Samples the stem of the L, the empty space to its upper right, and its foot. A mirrored
        // letter would swap the first two.
        Assert.Equal((true, false, true), (Seen(-1.5f, 2).G > 0.9f, Seen(1.5f, 2).G > 0.9f, Seen(1.5f, -3.2f).G > 0.9f));
    }

    [Fact]
    public void A_capture_is_upright_and_clear_around_its_subject()
    {
        PlaceSquare(8, Gray, z: 5);
        _camera.Background = Color.Clear;
        var target = new RenderTarget(20, 40);

        _camera.RenderTo(target);

        var picture = Texture.Decode(target.EncodePng());
        // The target shows 20 units in 40 rows, so row 10 lies near z = 5, inside the square, and
        // row 30 near z = -5, outside it.
        AssertNear(Gray, picture[10, 10]);
        Assert.Equal(0, picture[10, 30].A);
    }

    private Color Seen(float x, float z)
    {
        var picture = _rig.Screenshot();
        var pixel = _camera.WorldToScreen(new Vector3(x, 0, z));
        // Screen y counts up from the bottom but picture rows count down from the top, so y = 150
        // of 200 becomes row 49. The point must be in view, or the index falls outside the
        // picture.
        return picture[(int)pixel.X, picture.Height - 1 - (int)pixel.Y];
    }
}
