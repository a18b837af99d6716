namespace Roadstead.Content.Panels;

/// <summary>What the panels that follow a place in the city share. Such a panel's root is that place, and has no size.</summary>
public static class Anchored
{
    private const float PopSeconds = 0.14f;

    /// <summary>The root of a panel, with its views on it.</summary>
    public static SceneObject Root(string name, Component body, params Component[] views) =>
        new SceneObject(name).Rect.Sized(0).Containing(body).With(views).Owner;

    /// <summary>Makes a part spring up from its pivot whenever it is shown.</summary>
    public static T Popping<T>(this T part) where T : Component =>
        part.Playing(new MotionClip("Pop", PopSeconds).Scale("", 0.7f, 1, Ease.OutBack));

    /// <summary>Plays a clip on a part whenever it is shown.</summary>
    public static T Playing<T>(this T part, MotionClip clip) where T : Component =>
        part.With(new ClipPlayer { Clips = [clip], DefaultClip = clip.Name });
}
