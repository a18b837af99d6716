/*
 * Builds the ready-made tweens by wrapping a setter in a callback that takes the eased progress.
 * The constructor registers the tween, so it runs without a further call. Moves and scales read
 * their start value at the call and keep the default ease unless the caller changes it, while the
 * route and the typed text switch to linear. With zero or negative seconds the end is applied
 * during the call.
 */
namespace Roadstead.Engine.Animation;

public sealed partial class Tween
{
    public static Tween Value(object target, float from, float to, float seconds, Action<float> set) =>
        new(target, seconds, progress => set(float.Lerp(from, to, progress)));

    public static Tween Move(SceneObject target, Vector3 to, float seconds) =>
        Vector(target, target.Position, to, seconds, position => target.Position = position);

    public static Tween MoveLocal(SceneObject target, Vector3 to, float seconds) =>
        Vector(target, target.LocalPosition, to, seconds, position => target.LocalPosition = position);

    public static Tween Scale(SceneObject target, Vector3 to, float seconds) =>
        Vector(target, target.LocalScale, to, seconds, scale => target.LocalScale = scale);

    /// <summary>Drives at constant speed through local positions, from the first to the last, with the object's +z facing ahead.</summary>
    public static Tween Path(SceneObject target, IEnumerable<Vector3> points, float seconds)
    {
        // Reads the points once, here; an empty sequence throws before any tween exists.
        var route = new Polyline(points);
        return new Tween(target, seconds, Drive).WithEase(Ease.Linear);

        void Drive(float progress)
        {
            (target.LocalPosition, var heading) = route.At(progress);
            // A route with one distinct point has no heading, so the rotation stays.
            if (heading != Vector3.Zero)
                target.LocalRotation = Rotations.Facing(heading);
        }
    }

    /// <summary>Types a text out letter by letter. Markup takes no time and is never shown half open.</summary>
    public static Tween TypeText(object target, string text, float seconds, Action<string> set)
    {
        var typed = new TypedText(text);
        // No count equals -1, so the first step calls the setter even for 0 letters.
        var shown = -1;
        return new Tween(target, seconds, Type).WithEase(Ease.Linear);

        void Type(float progress)
        {
            // Rounds down: of 10 letters, progress 0.25 shows 2.
            var letters = (int)(progress * typed.Length);
            if (letters != shown)
            {
                shown = letters;
                set(typed.First(letters));
            }
        }
    }

    private static Tween Vector(SceneObject target, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        new(target, seconds, progress => set(Vector3.Lerp(from, to, progress)));
}
