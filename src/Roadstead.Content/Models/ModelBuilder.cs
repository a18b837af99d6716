using System.Runtime.InteropServices;

namespace Roadstead.Content.Models;

/// <summary>
/// Draws flat-shaded shapes into a model. Each shape stands centred on the builder's origin;
/// <see cref="At"/>, <see cref="Turn"/> and the like give a builder that draws into the same model from elsewhere.
/// The city camera never turns: it sees the sides that face -x and -z, and -z is a building's front.
/// </summary>
public sealed partial class ModelBuilder
{
    private readonly Drawing _drawing;
    private readonly Matrix4x4 _frame;

    public ModelBuilder() : this(new Drawing(), Matrix4x4.Identity)
    {
    }

    private ModelBuilder(Drawing drawing, Matrix4x4 frame) => (_drawing, _frame) = (drawing, frame);

    public ModelBuilder At(float x, float y, float z) => Within(Matrix4x4.CreateTranslation(x, y, z));

    public ModelBuilder Up(float y) => At(0, y, 0);

    /// <summary>Turns about y; a quarter turn brings the front round to -x.</summary>
    public ModelBuilder Turn(float degrees) => Within(Matrix4x4.CreateRotationY(float.DegreesToRadians(degrees)));

    /// <summary>Turns about x; a quarter turn lays an upright shape along +z.</summary>
    public ModelBuilder Tilt(float degrees) => Within(Matrix4x4.CreateRotationX(float.DegreesToRadians(degrees)));

    public ModelBuilder Roll(float degrees) => Within(Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees)));

    public ModelBuilder Scale(float factor) => Scale(factor, factor, factor);

    public ModelBuilder Scale(float x, float y, float z) => Within(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Adds a part that turns about this builder's z axis; see <see cref="MovingPart"/>.</summary>
    public ModelBuilder Moving(float speed, Action<ModelBuilder> draw, float swing = 0)
    {
        var part = new ModelBuilder(new Drawing(), Matrix4x4.Identity);
        draw(part);
        _drawing.Parts.Add(new MovingPart(part.ToMesh(), _frame, speed, swing));
        return this;
    }

    /// <summary>A flat convex polygon whose front is the side that <paramref name="outward"/> points to.</summary>
    public ModelBuilder Face(Color color, Vector3 outward, params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> points = stackalloc Vector3[corners.Length];
        var normal = Vector3.Zero;
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector3.Transform(corners[i], _frame);
        for (var i = 2; i < points.Length; i++)
            normal += Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]);

        if (normal == Vector3.Zero)
            return this;

        normal = Vector3.Normalize(normal);
        if (Vector3.Dot(normal, Vector3.TransformNormal(outward, _frame)) < 0)
        {
            points.Reverse();
            normal = -normal;
        }

        var first = _drawing.Vertices.Count;
        foreach (var point in points)
            _drawing.Vertices.Add(new MeshVertex(point, normal, color.Packed));

        for (var i = 2; i < points.Length; i++)
            _drawing.Indices.AddRange(first, first + i - 1, first + i);

        return this;
    }

    /// <summary>Draws a finished mesh here.</summary>
    public ModelBuilder Copy(Mesh mesh, Func<Color, Color>? repaint = null)
    {
        var first = _drawing.Vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            _drawing.Vertices.Add(new MeshVertex(
                Vector3.Transform(vertex.Position, _frame),
                Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, _frame)),
                repaint?.Invoke(Color.FromPacked(vertex.Color)).Packed ?? vertex.Color));
        }

        foreach (var index in mesh.Indices)
            _drawing.Indices.Add(first + index);

        return this;
    }

    /// <summary>Draws a finished model here, with its moving parts at rest.</summary>
    public ModelBuilder Copy(Model model)
    {
        foreach (var part in model.Parts)
            Within(part.Pivot).Copy(part.Mesh);

        return Copy(model.Body);
    }

    public Mesh ToMesh() => new([.. CollectionsMarshal.AsSpan(_drawing.Vertices)], [.. _drawing.Indices]);

    public Model ToModel() => new(ToMesh(), [.. _drawing.Parts]);

    private ModelBuilder Within(Matrix4x4 local) => new(_drawing, local * _frame);

    private sealed class Drawing
    {
        public List<MeshVertex> Vertices { get; } = [];

        public List<int> Indices { get; } = [];

        public List<MovingPart> Parts { get; } = [];
    }
}
