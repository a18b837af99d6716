/*
 * Turns a line, sector, circle or rectangle into a list of points and shows it as an outline or as
 * a fill. The shape helpers return their points in order around the edge, so the same array suits
 * both Outline, which joins them on a line renderer, and CreateMesh, which fans triangles out from
 * the first. The renderer behind the fills is static: it is made on first use and kept between
 * calls.
 */
namespace Roadstead.Client.Audio;

/// <summary>
/// Shows the reach of a skill, with the axes of the object given. An outline goes on that object's line renderer;
/// all filled shapes share one red mesh, so each replaces the last.
/// </summary>
public static class DrawTool
{
    private const float LineWidth = 0.1f;
    private const float FillHeight = 0.1f;
    private const int Segments = 100;

    /// <summary>A sector's rim stops three segments short of its right edge.</summary>
    private const int SectorRimPoints = Segments - 2;

    /// <summary>
    /// Null until the first fill. Once destroyed, it fails the IsAlive test in CreateMesh and is
    /// made again.
    /// </summary>
    private static MeshRenderer? _mr;

    public static void DrawLine(SceneObject t, Vector3 start, Vector3 end) => Outline(t, [start, end]);

    /// <param name="angle">The whole opening, in degrees.</param>
    public static void DrawSector(SceneObject t, Vector3 center, float angle, float radius, Vector3 direction) =>
        ClosedOutline(t, Sector(center, angle, direction * radius));

    public static void DrawCircle(SceneObject t, Vector3 center, float radius) => Outline(t, Circle(t, center, radius));

    public static void DrawRectangle(SceneObject t, Vector3 bottomMiddle, float length, float width) =>
        ClosedOutline(t, GroundRectangle(t, bottomMiddle, length, width));

    /// <summary>An upright rectangle in the plane z = 0 that begins <paramref name="distance"/> ahead of the object.</summary>
    public static void DrawRectangle2D(SceneObject t, float distance, float length, float width) =>
        ClosedOutline(t, UprightRectangle(t, distance, length, width));

    /// <summary>
    /// Aims along the object's forward axis, whereas the outlined sector takes its direction from
    /// the caller.
    /// </summary>
    public static void DrawSectorSolid(SceneObject t, Vector3 center, float angle, float radius) =>
        CreateMesh(Sector(center, angle, t.Forward * radius));

    public static void DrawCircleSolid(SceneObject t, Vector3 center, float radius) => CreateMesh(Circle(t, center, radius));

    public static void DrawRectangleSolid(SceneObject t, Vector3 bottomMiddle, float length, float width) =>
        CreateMesh(GroundRectangle(t, bottomMiddle, length, width));

    public static void DrawRectangleSolid2D(SceneObject t, float distance, float length, float width) =>
        CreateMesh(UprightRectangle(t, distance, length, width));

    /// <summary>Fills a fan of triangles around the first vertex.</summary>
    public static SceneObject CreateMesh(IReadOnlyList<Vector3> vertices)
    {
        if (!_mr.IsAlive())
        {
            var red = new Material(Shader.Flat) { Color = new Color(1, 0, 0) };
            _mr = Stage.Create("mesh").At(0, FillHeight, 0).Add(new MeshRenderer { Material = red, CastsShadow = false });
        }

        // Each vertex from the third on forms a triangle with the first and the one before it:
        // four corners give (0, 1, 2) and (0, 2, 3), and fewer than three give none. The whole
        // edge must therefore be visible from the first vertex.
        _mr.Mesh = new Mesh(
            [.. vertices.Select(point => new MeshVertex(point, Axis.Up, Color.White.Packed))],
            [.. Enumerable.Range(0, vertices.Count).Skip(2).SelectMany(i => (int[])[0, i - 1, i])]);
        return _mr.Owner;
    }

    /// <summary>
    /// The centre comes first, as the hub of the fan. With an angle of 90, the rim starts at -45
    /// degrees, advances by 0.9 and ends with its 98th point at 42.3.
    /// </summary>
    private static Vector3[] Sector(Vector3 center, float angle, Vector3 reach) =>
        [center, .. Rim(center, reach, -angle / 2, angle / Segments, SectorRimPoints)];

    /// <summary>
    /// The 101st point, at 360 degrees, falls on the first, so the outline closes without
    /// ClosedOutline.
    /// </summary>
    private static Vector3[] Circle(SceneObject t, Vector3 center, float radius) =>
        [.. Rim(center, t.Forward * radius, 0, 360f / Segments, Segments + 1)];

    private static IEnumerable<Vector3> Rim(Vector3 center, Vector3 reach, float firstAngle, float angleStep, int count) =>
        Enumerable.Range(0, count).Select(i => center + Vector3.Transform(reach, Rotations.Around(Axis.Up, firstAngle + i * angleStep)));

    private static Vector3[] GroundRectangle(SceneObject t, Vector3 bottomMiddle, float length, float width) =>
        Rectangle(bottomMiddle, t.Forward * length, -t.Right * width / 2);

    private static Vector3[] UprightRectangle(SceneObject t, float distance, float length, float width)
    {
        var ahead = MathTool.IsFacingRight(t) ? Axis.Right : -Axis.Right;
        return Rectangle(t.Position with { Z = 0 } + ahead * distance, ahead * length, Axis.Up * width / 2);
    }

    /// <summary>
    /// Goes round the edge, since any other order would cross the outline and spoil the fan. An
    /// upright rectangle at distance 1, of length 4 and width 2, seen from an object at the origin
    /// that faces right, has the corners (1, 1), (5, 1), (5, -1) and (1, -1).
    /// </summary>
    private static Vector3[] Rectangle(Vector3 nearMiddle, Vector3 along, Vector3 toSide) =>
        [nearMiddle + toSide, nearMiddle + toSide + along, nearMiddle - toSide + along, nearMiddle - toSide];

    private static void ClosedOutline(SceneObject t, Vector3[] points) => Outline(t, [.. points, points[0]]);

    private static void Outline(SceneObject t, Vector3[] points)
    {
        var line = t.GetOrAdd<LineRenderer>();
        line.StartWidth = line.EndWidth = LineWidth;
        line.SetPoints(points);
    }
}
