namespace Roadstead.Engine.Animation;

/// <summary>
/// A movement of an object and its descendants over time, shared by all who play it.
/// Tracks name their object by an "a/b" path (empty for the animated object itself) and are skipped where it is missing.
/// </summary>
public sealed class MotionClip : Asset
{
    public MotionClip(string name, float seconds, bool loops = false) => (Name, Seconds, Loops) = (name, seconds, loops);

    public float Seconds { get; }

    public bool Loops { get; }

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, string Message)> Events { get; } = [];

    /// <summary>Adds a track that poses an object from the clip's eased progress, 0 to 1.</summary>
    public MotionClip Pose(string path, Action<SceneObject, float> pose, Ease ease = Ease.Linear)
    {
        Tracks.Add(new Track(path, pose, ease));
        return this;
    }

    /// <summary>Adds a track that poses a component from the clip's eased progress, 0 to 1.</summary>
    public MotionClip Pose<T>(string path, Action<T, float> pose, Ease ease = Ease.Linear)
        where T : Component
    {
        return Pose(path, PoseComponent, ease);

        void PoseComponent(SceneObject target, float progress)
        {
            if (target.Get<T>() is { } component)
                pose(component, progress);
        }
    }

    public MotionClip Move(string path, Vector3 from, Vector3 to, Ease ease = Ease.Linear) =>
        Pose(path, (target, progress) => target.LocalPosition = Vector3.Lerp(from, to, progress), ease);

    public MotionClip Scale(string path, float from, float to, Ease ease = Ease.Linear) =>
        Pose(path, (target, progress) => target.LocalScale = new Vector3(float.Lerp(from, to, progress)), ease);

    /// <summary>Calls the named method on the animated object's components whenever the clip passes the given second.</summary>
    public MotionClip Event(float time, string message)
    {
        Events.Add((Math.Clamp(time, 0, Seconds), message));
        return this;
    }

    internal readonly record struct Track(string Path, Action<SceneObject, float> Pose, Ease Ease);
}
