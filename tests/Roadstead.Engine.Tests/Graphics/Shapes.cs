/*
 * Supplies the colours, meshes, placement helpers and tolerant assertions that the engine tests
 * import statically. Place puts a component on the stage inside an object of its own, and
 * PlaceSquare and PlaceCamera build on it, so the stage must be ready before they are called.
 */
namespace Roadstead.Engine.Tests.Graphics;

/// <summary>Small things to look at.</summary>
internal static class Shapes
{
    public static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1), Gray = new(0.6f, 0.6f, 0.6f);

    /// <summary>A level square around the origin, facing up.</summary>
    public static Mesh Square(float side, Color color)
    {
        var half = side / 2;
        // The corners run clockwise as seen from above, and both triangles keep that winding; a
        // side of 2 spans -1 to 1.
        Vector3[] corners = [new(-half, 0, -half), new(-half, 0, half), new(half, 0, half), new(half, 0, -half)];
        return new Mesh([.. corners.Select(corner => new MeshVertex(corner, Axis.Up, color.Packed))], [0, 1, 2, 0, 2, 3]);
    }

    public static T Place<T>(T component, float x = 0, float y = 0, float z = 0) where T : Component
    {
        // Returns the component rather than the object, which callers reach through Owner.
        Stage.Add(new SceneObject(typeof(T).Name) { component }.At(x, y, z));
        return component;
    }

    public static MeshRenderer PlaceSquare(float side, Color color, float x = 0, float y = 0, float z = 0) =>
        Place(new MeshRenderer { Mesh = Square(side, color) }, x, y, z);

    /// <summary>Looks straight down from a height of 30, with +x to the right and +z up the screen.</summary>
    public static Camera PlaceCamera(bool orthographic = true)
    {
        var camera = Place(new Camera { Orthographic = orthographic, OrthographicSize = 10 }, y: 30);
        camera.Owner.LocalAngles = new Vector3(90, 0, 0);
        return camera;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// The limit holds for the distance over all four channels together: two channels off by 0.02
    /// pass at 0.028, three fail at 0.035.
    /// </summary>
    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected.Vector, actual.Vector) <= 0.03f, $"Expected {expected}, found {actual}.");
}
