namespace Roadstead.Content.Scenes;

/// <summary>The opaque backdrop of the start-up: a blue that pales towards the horizon.</summary>
public sealed class Sky : UiGraphic
{
    private static readonly Color Zenith = Color.Hex(0x63b4d6);
    private static readonly Color Horizon = Color.Hex(0xe4f3f1);

    /// <summary>A sky that fills its parent and stops pointers.</summary>
    public static UiRect Layer(string name, params Component[] children) =>
        Kit.Layer(name, children).With(new Sky { BlocksPointer = true });

    protected override void BuildMesh(UiMesh mesh)
    {
        var area = Owner.Rect.LocalRect;
        mesh.AddVertex(area.Min, Vector2.Zero, Horizon);
        mesh.AddVertex(new Vector2(area.Max.X, area.Min.Y), Vector2.Zero, Horizon);
        mesh.AddVertex(area.Max, Vector2.Zero, Zenith);
        mesh.AddVertex(new Vector2(area.Min.X, area.Max.Y), Vector2.Zero, Zenith);
        mesh.AddTriangle(0, 1, 2);
        mesh.AddTriangle(0, 2, 3);
    }
}
