/*
 * Renders a mesh in software by building two depth buffers, one seen from the camera and one from
 * the sun. Paint takes several samples per pixel: the camera view gives the surface point at a
 * sample, and the sun view tells whether light reaches that point. World space links the two, as
 * each DepthView converts to and from its own pixels. A DepthView is filled in its constructor and
 * only read afterwards, which lets Paint work on rows in parallel.
 */
namespace Roadstead.ContentCompiler;

/// <summary>Paints a model as the city camera sees it, lit and shadowed, on a transparent ground. It needs no graphics device.</summary>
internal static class ModelPainter
{
    /// <summary>Samples per pixel along each axis.</summary>
    private const int Samples = 3;
    /// <summary>
    /// Share of the frame left free on each side; it also keeps projected triangles inside the
    /// buffers, which Fill indexes without clamping.
    /// </summary>
    private const float Margin = 0.02f;

    private static readonly Quaternion Eye = Rotations.FromAngles(32, 45, 0);
    private static readonly Quaternion Sun = Rotations.FromAngles(50, 76, 0);
    private static readonly Vector3 SunLight = new(0.38f, 0.34f, 0.24f);
    private static readonly Vector3 SkyLight = new(0.73f, 0.75f, 0.81f);

    public static Texture Paint(Mesh mesh, int width, int height)
    {
        var view = new DepthView(mesh, Eye, width * Samples, height * Samples);
        var shadows = new DepthView(mesh, Sun, width * Samples, width * Samples);
        var toSun = -Vector3.Transform(Axis.Forward, Sun);

        var picture = new Texture(width, height);
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var sum = Vector4.Zero;
                for (var sample = 0; sample < Samples * Samples; sample++)
                {
                    // Samples run row by row inside the pixel: sample 5 is column 2 of row 1. One
                    // that hits no surface adds nothing, not even to the weight in W.
                    if (view.SurfaceAt(x * Samples + sample % Samples, y * Samples + sample / Samples) is not var (point, vertex))
                        continue;

                    var facing = Vector3.Dot(vertex.Normal, toSun);
                    // A face turned away from the sun gets sky light only and needs no shadow
                    // lookup.
                    var sun = facing > 0 && shadows.Sees(point, vertex.Normal) ? facing : 0;
                    var paint = Color.FromPacked(vertex.Color);
                    sum += new Vector4(new Vector3(paint.R, paint.G, paint.B) * (SkyLight + SunLight * sun), 1);
                }

                // Colour is averaged over the samples that hit, alpha over all nine. With 3 hits
                // the alpha is 1/3 and the edge keeps the model's colour instead of darkening.
                if (sum.W > 0)
                    picture[x, y] = new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / (Samples * Samples));
            }
        });
        return picture;
    }

    /// <summary>The nearest triangle at each pixel of a parallel view that the mesh just fills.</summary>
    private sealed class DepthView
    {
        private readonly Mesh _mesh;
        private readonly int _width;
        private readonly int _height;
        private readonly float _pixelSize;
        private readonly Matrix4x4 _toPixels;
        private readonly Matrix4x4 _toWorld;
        private readonly float[] _depths;
        /// <summary>
        /// Index of the first corner of the triangle seen at each pixel; it means something only
        /// where the depth is not float.MaxValue.
        /// </summary>
        private readonly int[] _vertices;

        public DepthView(Mesh mesh, Quaternion direction, int width, int height)
        {
            (_mesh, _width, _height) = (mesh, width, height);
            var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(direction));
            // The mesh needs at least one vertex, since Aggregate throws on an empty sequence.
            var seen = mesh.Vertices.Select(vertex => Vector3.Transform(vertex.Position, toView)).ToArray();
            var (min, max) = (seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
            // World units per pixel, taken from the tighter axis so that the whole mesh fits. A
            // mesh 9.6 wide on 300 pixels gives 0.0333, so it covers 288 pixels and leaves 6 on
            // each side.
            _pixelSize = Math.Max((max.X - min.X) / width, (max.Y - min.Y) / height) / (1 - 2 * Margin);
            // Applied from left to right: turn into the view, centre, scale, then move to the
            // middle of the picture. Y is negated because pixel rows run downwards; Z keeps world
            // units.
            _toPixels = toView
                * Matrix4x4.CreateTranslation(-(min + max) / 2)
                * Matrix4x4.CreateScale(1 / _pixelSize, -1 / _pixelSize, 1)
                * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0);
            Matrix4x4.Invert(_toPixels, out _toWorld);

            _vertices = new int[width * height];
            _depths = new float[width * height];
            Array.Fill(_depths, float.MaxValue);
            for (var i = 0; i < mesh.Indices.Length; i += 3)
                Fill(mesh.Indices.AsSpan(i, 3));
        }

        public (Vector3 Point, MeshVertex Vertex)? SurfaceAt(int x, int y)
        {
            var at = y * _width + x;
            // Takes the pixel's centre, as Fill does. The vertex is the triangle's first corner,
            // so normal and colour are flat across each triangle.
            return _depths[at] == float.MaxValue
                ? null
                : (Vector3.Transform(new Vector3(x + 0.5f, y + 0.5f, _depths[at]), _toWorld), _mesh.Vertices[_vertices[at]]);
        }

        public bool Sees(Vector3 point, Vector3 normal)
        {
            // Stepping off the surface keeps it from shadowing itself.
            var seen = Vector3.Transform(point + normal * _pixelSize * 2, _toPixels);
            // Lit unless something lies nearer the sun at that pixel. An empty pixel holds
            // float.MaxValue and so never shadows, and clamping covers points that the step pushed
            // off the edge.
            return seen.Z <= _depths[Math.Clamp((int)seen.Y, 0, _height - 1) * _width + Math.Clamp((int)seen.X, 0, _width - 1)];
        }

        /// <summary>
        /// Twice the signed area of a, b and the point, positive when they run clockwise on screen:
        /// (0,0), (4,0), (0,4) gives 16.
        /// </summary>
        private static float Area(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

        private void Fill(ReadOnlySpan<int> corners)
        {
            var (a, b, c) = (Project(corners[0]), Project(corners[1]), Project(corners[2]));
            var area = Area(a, b, c.X, c.Y);
            // Drops triangles that face away or are seen edge-on, which also keeps zero out of the
            // division below.
            if (area <= 0)
                return;

            var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            for (var y = (int)min.Y; y <= (int)max.Y; y++)
            {
                for (var x = (int)min.X; x <= (int)max.X; x++)
                {
                    // Each weight belongs to the corner opposite its edge, and together they add
                    // up to the area, so dividing by it interpolates the depth. A centre exactly
                    // on an edge counts as inside, which leaves no gap between neighbours.
                    var (u, v, w) = (Area(b, c, x + 0.5f, y + 0.5f), Area(c, a, x + 0.5f, y + 0.5f), Area(a, b, x + 0.5f, y + 0.5f));
                    var depth = (u * a.Z + v * b.Z + w * c.Z) / area;
                    if (u >= 0 && v >= 0 && w >= 0 && depth < _depths[y * _width + x])
                        (_depths[y * _width + x], _vertices[y * _width + x]) = (depth, corners[0]);
                }
            }
        }

        private Vector3 Project(int vertex) => Vector3.Transform(_mesh.Vertices[vertex].Position, _toPixels);
    }
}
