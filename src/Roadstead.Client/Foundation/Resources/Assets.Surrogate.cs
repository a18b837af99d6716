/*
 * Builds a chequered texture and a cube that wears it, both in code, so neither depends on a
 * loaded asset. Each is made on first use and kept in a static field. The cube is built again once
 * the kept one is no longer alive.
 */
namespace Roadstead.Client.Foundation;

// What can stand in for a missing asset: garish on purpose.
public static partial class Assets
{
    private const float SurrogateScale = 0.5f;

    private static Texture? _missingTexture;
    private static SceneObject? _missingObject;

    /// <summary>A green and magenta chequer of two by two pixels.</summary>
    public static Texture MissingTexture => _missingTexture ??= Chequer(Color.Hex(0x00FF00), Color.Hex(0xFF00FF));

    /// <summary>The template of a small chequered cube.</summary>
    private static SceneObject MissingObject => _missingObject.IsAlive() ? _missingObject : _missingObject = ChequeredCube();

    private static Texture Chequer(Color even, Color odd) => new(2, 2) { [0, 0] = even, [1, 1] = even, [1, 0] = odd, [0, 1] = odd };

    private static SceneObject ChequeredCube()
    {
        List<MeshVertex> vertices = [];
        List<int> indices = [];
        foreach (var normal in (Vector3[])[Axis.Right, -Axis.Right, Axis.Up, -Axis.Up, Axis.Forward, -Axis.Forward])
        {
            var first = vertices.Count;
            var turn = Rotations.Facing(-normal);
            // Each face has its own four corners, 24 in all, because normal and uv differ between
            // faces. Before the turn, uv (0, 1) gives the corner (-0.5, -0.5, -0.5).
            foreach (var uv in (Vector2[])[new(0, 1), new(0, 0), new(1, 0), new(1, 1)])
                vertices.Add(
                    new MeshVertex(Vector3.Transform(new Vector3(uv.X - 0.5f, 0.5f - uv.Y, -0.5f), turn), normal, Color.White.Packed, uv));
            // Two triangles share the diagonal from the first corner to the third; the second
            // face, with first = 4, adds 4, 5, 6 and 4, 6, 7.
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }

        var cube = new SceneObject("Missing") { LocalScale = new Vector3(SurrogateScale) };
        var material = new Material(Shader.Lit) { Texture = MissingTexture };
        cube.Add(new MeshRenderer { Mesh = new Mesh([.. vertices], [.. indices]), Material = material });
        return cube;
    }
}
