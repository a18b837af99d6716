namespace Roadstead.Engine.Graphics;

/// <summary>Text in the world, centred in its owner's x-y plane and read from the -z side.</summary>
public sealed class WorldText : Renderer
{
    /// <summary>Above other see-through things, which also lets all texts share one draw call.</summary>
    private const int TextOrder = 100;

    [NotCloned]
    private TextShape? _shape;

    public WorldText() => Order = TextOrder;

    public string Text
    {
        get;
        set => Reword(ref field, value);
    } = "";

    public FontWeight Weight
    {
        get;
        set => Reword(ref field, value);
    } = FontWeight.Regular;

    /// <summary>The height of an em, in its owner's units.</summary>
    public float Size
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Turns the text square to the view, however its owner is turned or mirrored.</summary>
    public bool FacesCamera
    {
        get;
        set => Change(ref field, value);
    }

    private protected override Texture Picture => Shape.Texture;

    private TextShape Shape => _shape ??= TextShape.Build(Text, Weight);

    internal override void Emit(Geometry geometry, in Viewpoint viewpoint)
    {
        var toWorld = Matrix4x4.CreateScale(Size) * Owner.WorldMatrix;
        if (FacesCamera)
        {
            var upright = Matrix4x4.CreateScale(toWorld.Y.Length()) * Matrix4x4.CreateFromQuaternion(viewpoint.Rotation);
            toWorld = upright with { Translation = toWorld.Translation };
        }

        var quads = Shape.Quads;
        for (var i = 0; i < quads.Count; i++)
            geometry.AddRect(quads[i].Area, Rect.Between(quads[i].UvStart, quads[i].UvEnd), toWorld, Surface.Tint);
    }

    private protected override Bounds Measure(in Matrix4x4 toWorld)
    {
        // A cube holds the text whichever way it turns.
        var reach = 0f;
        var quads = Shape.Quads;
        for (var i = 0; i < quads.Count; i++)
            reach = Math.Max(reach, Vector2.Max(Vector2.Abs(quads[i].Area.Min), Vector2.Abs(quads[i].Area.Max)).Length());
        return Bounds.Around(Vector3.Zero, new Vector3(reach * Size * 2)).Transform(toWorld);
    }

    private void Reword<T>(ref T part, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(part, value))
            _shape = null;
        Change(ref part, value);
    }
}
