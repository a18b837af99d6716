/*
 * Builds one flat quad for each pair of neighbouring points, widened at right angles to both the
 * segment and the line to the camera. The quads depend on the viewpoint, so they are worked out at
 * each emission, while the bounds depend only on points and widths.
 */
namespace Roadstead.Engine.Graphics;

/// <summary>Draws a ribbon through points in world space, turned towards the camera.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = [];

    public float StartWidth
    {
        get;
        set => Change(ref field, value);
    } = 0.1f;

    public float EndWidth
    {
        get;
        set => Change(ref field, value);
    } = 0.1f;

    public int PointCount
    {
        get => _points.Length;
        set
        {
            Array.Resize(ref _points, value);
            MarkChanged();
        }
    }

    public Vector3 GetPoint(int index) => _points[index];

    public void SetPoint(int index, Vector3 point) => Change(ref _points[index], point);

    public void SetPoints(params IEnumerable<Vector3> points) => Change(ref _points, [.. points]);

    internal override void Emit(Geometry geometry, in Viewpoint viewpoint)
    {
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var (from, to) = (_points[i], _points[i + 1]);
            var side = Vector3.Cross(to - from, viewpoint.Position - from);
            // The cross product is zero when both points coincide or the camera is in line with
            // them; normalising it would give NaN.
            if (side == Vector3.Zero)
                continue;

            side = Vector3.Normalize(side);
            var (atFrom, atTo) = (side * HalfWidthAt(i), side * HalfWidthAt(i + 1));
            geometry.AddQuad([from - atFrom, from + atFrom, to + atTo, to - atTo], new Rect(0, 0, 1, 1), Surface.Tint);
        }
    }

    private protected override Bounds Measure(in Matrix4x4 toWorld)
    {
        var bounds = _points is [var first, ..] ? new Bounds(first, first) : default;
        foreach (var point in _points)
            bounds = bounds.Including(point);
        // Half the greater width is added on each side, enough for a ribbon turned any way.
        return Bounds.Around(bounds.Center, bounds.Size + new Vector3(Math.Max(StartWidth, EndWidth)));
    }

    /// <summary>
    /// With three points and widths 0.1 to 0.3, index 1 gives 0.2 / 2 = 0.1. Needs at least two
    /// points, which the loop in Emit ensures.
    /// </summary>
    private float HalfWidthAt(int index) => float.Lerp(StartWidth, EndWidth, index / (_points.Length - 1f)) / 2;
}
