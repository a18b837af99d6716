/*
 * Checks that the scenery's draw list leaves out no triangle whose front the camera can see.
 * DriverBuffer takes the place of the graphics backend and, on each rendered frame, copies the
 * scenery's slices into plain arrays. A test places a camera and balls, calls Stand, which moves
 * the camera and steps the rig, and only then reads the list and the arrays, since the frame is
 * what fills them. AssertFrontFacesDrawn projects the triangles itself and compares its finding
 * with the ranges that the list would draw.
 */
using static Roadstead.Engine.Tests.Graphics.Shapes;

namespace Roadstead.Engine.Tests.Graphics;

/// <summary>The scenery's triangles that the screen's camera sees only from behind, which it leaves out.</summary>
public sealed class BackFaceTests : IDisposable
{
    private static readonly Quaternion CityTurn = Rotations.FromAngles(45, 45, 0);

    /// <summary>
    /// Kept in a field of its own because the rig renders into it while the tests read from it.
    /// </summary>
    private readonly DriverBuffer _driver = new();
    private readonly EngineRig _rig;

    public BackFaceTests() => _rig = new EngineRig(options => options with { Backend = _driver });

    private WorldDrawList List => _rig.Host.System<WorldDrawList>();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void No_face_that_the_camera_sees_from_the_front_is_left_out_wherever_it_stands_and_the_sun_gets_them_all()
    {
        var camera = Place(new Camera { FieldOfView = 35 });
        camera.Owner.LocalRotation = CityTurn;
        PlaceBalls();
        var (checkedFaces, hidden) = (0, 0);
        // Four heights over 9 by 9 places make 324 views. The camera only moves and does not turn,
        // because a turn would bring the full draw back.
        foreach (var height in (float[])[4, 12, 30, 80])
        {
            for (var x = -12; x <= 12; x += 3)
            {
                for (var z = -12; z <= 12; z += 3)
                {
                    Stand(camera, new Vector3(x, 0, z), height);
                    checkedFaces += AssertFrontFacesDrawn();
                    // Keeps the largest number of triangles left undrawn at any one place.
                    hidden = Math.Max(hidden, _driver.Triangles - Drawn(List.VisibleScenery).Count);
                }
            }
        }

        // Without these two counts the test would also pass if nothing had been in view or nothing
        // had been left out.
        Assert.True(checkedFaces > 10_000, $"Only {checkedFaces} faces were seen from the front.");
        Assert.True(hidden > 100, "No face was left out.");
        // Going far away and back makes the shadows redraw their scenery, so that the list of
        // casters can be checked in full.
        Stand(camera, new Vector3(300, 0, 300), 20);
        Stand(camera, Vector3.Zero, 80);
        Assert.True(List.Shadows.RedrawsScenery);
        // One of the four balls casts no shadow and they share a mesh, so three quarters of the
        // triangles remain, including those hidden from the camera.
        Assert.Equal(_driver.Triangles * 3 / 4, Drawn(List.Shadows.SceneryCasters).Count);
    }

    [Fact]
    public void A_camera_that_turns_or_widens_draws_everything_until_the_scenery_is_laid_out_for_it()
    {
        var camera = Place(new Camera { FieldOfView = 35 });
        camera.Owner.LocalRotation = CityTurn;
        PlaceBalls();
        Stand(camera, Vector3.Zero, 20);
        var shown = Drawn(List.VisibleScenery).Count;
        Assert.True(shown < _driver.Triangles);

        foreach (var change in (Action[])[() => camera.FieldOfView = 60, () => camera.Owner.LocalRotation = Rotations.FromAngles(30, 200, 0)])
        {
            change();
            // Stand renders one frame, too soon for a new layout. The faces set apart for the old
            // view might now show their fronts, so the whole scenery has to be drawn.
            Stand(camera, Vector3.Zero, 20);
            Assert.Equal(_driver.Triangles, Drawn(List.VisibleScenery).Count);
            AssertFrontFacesDrawn();

            // Gives the scenery the frames it needs to be laid out for the new view, after which
            // faces are left out again. The second change starts from this state.
            _rig.Step(100);
            Assert.True(Drawn(List.VisibleScenery).Count < _driver.Triangles);
            AssertFrontFacesDrawn();
        }
    }

    [Fact]
    public void Scenery_written_in_several_slices_holds_each_piece_as_it_comes_alone_with_its_hidden_faces_set_apart()
    {
        var camera = Place(new Camera { FieldOfView = 35 });
        camera.Owner.LocalRotation = CityTurn;
        var ball = Ball();
        // A grid of 4 by 3 with varying heights: piece 6 stands at x 10, y 0, z 5.
        var pieces = Enumerable.Range(0, 12).Select(i => Place(new MeshRenderer { Mesh = ball }, x: i % 4 * 5, y: i % 3, z: i / 4 * 5)).ToList();
        // From here on some pieces are mirrored, stretched, coloured or without a shadow, so that
        // a mix-up between pieces shows. Mirroring also reverses the winding and with it which
        // side is the front.
        pieces[1].Owner.LocalScale = new Vector3(1, 1, -1);
        (pieces[2].Owner.LocalScale, pieces[2].Owner.LocalRotation) = (new Vector3(2, 0.5f, 1), Rotations.FromAngles(20, 70, 10));
        pieces[3].Color = Red;
        pieces[4].CastsShadow = false;
        Stand(camera, new Vector3(8, 0, 5), 20);

        // A ball has 3240 triangles with 3 vertices each, so twelve have 116,640, well above the
        // 65,536 asked for.
        Assert.True(12 * ball.Vertices.Length > 4 * (1 << 14), "The pieces fit in too few slices.");
        // Indices before this place belong to the triangles kept for drawing, those from it on to
        // the ones set apart.
        var hiddenStart = List.Scenery.HiddenStart;
        var (seen, hidden) = (Triangles(0, hiddenStart), Triangles(hiddenStart, _driver.Indices.Length));
        Assert.True(hidden.Count > 1000, $"Only {hidden.Count} triangles were set apart.");
        // The reference: each piece goes through Geometry by itself, with its own matrix and
        // surface.
        var alone = pieces.SelectMany(piece =>
        {
            var geometry = new Geometry();
            geometry.AddMesh(piece.Mesh!, piece.Owner.WorldMatrix, piece.Surface);
            var indices = geometry.Indices.ToArray();
            var vertices = geometry.Vertices.ToArray();
            return Enumerable.Range(0, indices.Length / 3).Select(t => (vertices[indices[3 * t]], vertices[indices[3 * t + 1]], vertices[indices[3 * t + 2]]));
        });
        // Printed, a vertex's numbers come out exactly.
        static IEnumerable<string> Sorted(IEnumerable<(WorldVertex, WorldVertex, WorldVertex)> triangles) =>
            triangles.Select(triangle => triangle.ToString()).Order(StringComparer.Ordinal);

        // Both sides are sorted because the slices may hold the triangles in another order. As
        // lists they still show a triangle that is missing or written twice, and the corners of
        // each must come in the same order.
        Assert.Equal(Sorted(alone), Sorted(seen.Concat(hidden)));
        AssertFrontFacesDrawn();
    }

    /// <summary>The corners of each whole triangle that the driver's indices hold between two places.</summary>
    private List<(WorldVertex, WorldVertex, WorldVertex)> Triangles(int from, int to)
    {
        var triangles = new List<(WorldVertex, WorldVertex, WorldVertex)>();
        for (var first = from; first + 2 < to; first += 3)
        {
            // A first index of -1 marks a place that no slice has written, and it must not be used
            // to look up a vertex.
            if (_driver.Indices[first] >= 0)
                triangles.Add((_driver.Vertices[_driver.Indices[first]], _driver.Vertices[_driver.Indices[first + 1]], _driver.Vertices[_driver.Indices[first + 2]]));
        }

        return triangles;
    }

    /// <summary>Balls of small faces looking every way, plain, mirrored as the map's roots are, and stretched and turned.</summary>
    private static void PlaceBalls()
    {
        var ball = Ball();
        Place(new MeshRenderer { Mesh = ball });
        Place(new MeshRenderer { Mesh = ball }, x: 5, z: -3).Owner.LocalScale = new Vector3(1, 1, -1);
        var stretched = Place(new MeshRenderer { Mesh = ball }, x: -4, y: 1, z: 4).Owner;
        (stretched.LocalScale, stretched.LocalRotation) = (new Vector3(2, 0.5f, 1), Rotations.FromAngles(20, 70, 10));
        // The only ball without a shadow; the share of casters checked in the first test rests on
        // there being one in four.
        Place(new MeshRenderer { Mesh = ball, CastsShadow = false }, x: 2, z: 6);
    }

    /// <summary>A triangle for each of many directions, wound so that its front looks that way.</summary>
    private static Mesh Ball()
    {
        var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
        // 45 latitudes, stopping short of the poles, times 72 longitudes give 3240 triangles.
        for (var latitude = -88; latitude <= 88; latitude += 4)
        {
            for (var longitude = 0; longitude < 360; longitude += 5)
            {
                var turn = Rotations.FromAngles(-latitude, longitude, 0);
                var (outward, across) = (Vector3.Transform(Axis.Forward, turn), Vector3.Transform(Axis.Right, turn));
                var up = Vector3.Cross(outward, across);
                var corner = outward * 2;
                indices.AddRange([vertices.Count, vertices.Count + 1, vertices.Count + 2]);
                // The order of the three points decides which side is the front, so swapping the
                // last two would turn the ball inside out. With sides of 0.05 at a radius of 2 the
                // faces stand apart and have no shared vertices.
                foreach (var point in (Vector3[])[corner, corner + across * 0.05f, corner + up * 0.05f])
                    vertices.Add(new MeshVertex(point, outward, Gray.Packed));
            }
        }

        return new Mesh([.. vertices], [.. indices]);
    }

    private void Stand(Camera camera, Vector3 focus, float height)
    {
        var eye = camera.Owner;
        // Moves the eye along its line of sight until it is the given height above the focus,
        // which stays in the middle of the view. With Forward.Y at -0.7 and a height of 20 the
        // factor is about -28.6, a step backwards. The camera must not look level, as Forward.Y
        // would then be 0.
        eye.Position = focus + eye.Forward * (height / eye.Forward.Y);
        _rig.Step();
    }

    /// <summary>Projects every triangle as the driver does; each one in view that comes out clockwise, its front, must be drawn.</summary>
    private int AssertFrontFacesDrawn()
    {
        var drawn = Drawn(List.VisibleScenery);
        var seen = 0;
        Span<Vector4> corners = stackalloc Vector4[3];
        for (var first = 0; first + 2 < _driver.Indices.Length; first += 3)
        {
            if (_driver.Indices[first] < 0)
                continue;

            for (var i = 0; i < 3; i++)
                corners[i] = Vector4.Transform(_driver.Vertices[_driver.Indices[first + i]].Position, List.WorldToClip);
            if (!IsInView(corners))
                continue;

            var (a, b, c) = (Project(corners[0]), Project(corners[1]), Project(corners[2]));
            // The sign of the area tells the winding: (0, 0), (0, 1), (1, 0) run clockwise with y
            // pointing up and give -1, a front. Zero is a triangle seen edge-on, which need not be
            // drawn.
            if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) >= 0)
                continue;

            seen++;
            Assert.True(drawn.Contains(first), $"The front of the triangle at {first} is in view but is not drawn.");
        }

        return seen;
    }

    private static bool IsInView(ReadOnlySpan<Vector4> corners)
    {
        foreach (var corner in corners)
        {
            // A corner at or behind the eye cannot be divided by W, so such a triangle is left out
            // of the check. Project relies on this.
            if (corner.W <= 0.01f)
                return false;
        }

        for (var axis = 0; axis < 2; axis++)
        {
            var (below, above) = (true, true);
            // Rejects a triangle only when its three corners lie beyond the same edge. With W at
            // 1, X values of -1.2, -1.1 and -0.9 still count as in view.
            foreach (var corner in corners)
                (below, above) = (below && corner[axis] < -corner.W, above && corner[axis] > corner.W);
            if (below || above)
                return false;
        }

        return true;
    }

    private static Vector2 Project(Vector4 clip) => new Vector2(clip.X, clip.Y) / clip.W;

    /// <summary>The first index of each triangle in the ranges.</summary>
    private static HashSet<int> Drawn(List<IndexRange> ranges) =>
        [.. ranges.SelectMany(range => Enumerable.Range(range.First, range.Count).Where(index => index % 3 == 0))];

    /// <summary>Keeps the scenery's buffers as a driver would; unwritten indices are -1.</summary>
    private sealed class DriverBuffer : HeadlessBackend
    {
        public WorldVertex[] Vertices { get; private set; } = [];

        public int[] Indices { get; private set; } = [];

        /// <summary>
        /// Unwritten places hold -1 and are not counted, so this is the number of triangles that
        /// have arrived so far.
        /// </summary>
        public int Triangles => Indices.Count(index => index >= 0) / 3;

        public override void Render(EngineHost host)
        {
            if (Camera.Main is { } camera)
            {
                var world = host.System<WorldDrawList>();
                // The cast keeps the aspect ratio from being cut to a whole number by integer
                // division.
                world.Build(camera, (float)Size.Width / Size.Height);
                var scenery = world.Scenery;
                // A new layout makes the old contents void. Filling the indices with -1 keeps
                // stale or empty places from passing for triangles.
                if (scenery.IsLaidOutAnew)
                    (Vertices, Indices) = (new WorldVertex[scenery.VertexCapacity], Enumerable.Repeat(-1, scenery.IndexCapacity).ToArray());

                // Each call that returns true provides the next slice, which has to be copied
                // before the following call. The vertices of hidden triangles come with the
                // ordinary additions; only their indices go to a separate place.
                while (scenery.NextAdditions())
                {
                    scenery.Additions.Vertices.CopyTo(Vertices.AsSpan(scenery.Additions.FirstVertex));
                    scenery.Additions.Indices.CopyTo(Indices.AsSpan(scenery.Additions.FirstIndex));
                    scenery.HiddenAdditions.Indices.CopyTo(Indices.AsSpan(scenery.HiddenAdditions.FirstIndex));
                }
            }

            base.Render(host);
        }
    }
}
