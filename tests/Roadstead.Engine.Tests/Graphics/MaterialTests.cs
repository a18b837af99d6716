/*
 * Checks that renderers keep their material changes to themselves, and that flat fills and blur
 * passes put the right pixels into render targets. The first test only compares material values;
 * the second draws into rented targets and reads them back, without stepping a frame.
 */
using static Roadstead.Engine.Tests.Graphics.Shapes;

namespace Roadstead.Engine.Tests.Graphics;

public sealed class MaterialTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Changing_a_renderers_material_touches_neither_the_shared_one_nor_a_clone()
    {
        var shared = new Material(Shader.Find("Flat/Color")) { Color = Red };
        var original = Place(new MeshRenderer { SharedMaterial = shared });
        original.Material.SetFloat(Material.AlphaProperty, 0.5f);
        var clone = original.Owner.Clone().Require<MeshRenderer>();

        // The order carries the test: the clone is taken after alpha became 0.5 but before the
        // colour turns blue, so it must keep red with 0.5, while the shared material keeps red
        // with 1.
        original.Material.Color = Blue;

        Assert.Equal((Red, 1), (shared.Color, shared.GetFloat(Material.AlphaProperty)));
        Assert.Equal((Red, 0.5f), (clone.Material.Color, clone.Material.GetFloat(Material.AlphaProperty)));
    }

    [Fact]
    public void A_flat_fill_counts_from_the_bottom_left_and_each_blur_pass_softens_one_direction()
    {
        Vector3[] corners = [new(0, 0, 0), new(0, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, 0, 0)];
        var quarter = new Mesh([.. corners.Select(corner => new MeshVertex(corner, default, 0))], [0, 1, 2, 0, 2, 3]);
        var blur = new Material(Shader.Find("Shadow/Blur"));
        blur.SetVector("_Parameter", new Vector4(2, -2, 0, 0));
        var (filled, vertical, horizontal) = (RenderTarget.Rent(32, 32), RenderTarget.Rent(32, 32), RenderTarget.Rent(32, 32));

        filled.Clear(Color.Clear);
        filled.DrawFlat(quarter, new Material(Shader.Flat) { Color = Red });
        vertical.CopyFrom(filled, blur, pass: 1);
        horizontal.CopyFrom(filled, blur, pass: 2);

        Assert.Equal(16 * 16, filled.Pixels.Count(pixel => pixel != 0));
        Assert.Equal(Red, filled[15, 16]);
        // The square fills columns 0 to 15 and rows 16 to 31, counted from the top. Pixel (8, 15)
        // lies just above it and (16, 24) just right of it, so each pass may reach only one of
        // them.
        AssertNear(Red with { A = 22 / 64f }, vertical[8, 15]);
        AssertNear(Red with { A = 22 / 64f }, horizontal[16, 24]);
        Assert.Equal((0, 0), (vertical[16, 24].A, horizontal[8, 15].A));
    }
}
