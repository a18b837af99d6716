namespace Roadstead.Content.Windows;

/// <summary>Small movements that draw the eye to a reward.</summary>
public static class Flourish
{
    private const float StageHeight = 200;
    private const int Sparks = 18;
    private const float GoldenAngle = 2.4f;

    private static readonly Color[] SparkColors = [Theme.Action, Theme.Good, Theme.Short, Theme.Info];

    /// <summary>Springs to its full size when first shown.</summary>
    public static ClipPlayer Pop() => Playing(new MotionClip("Pop", 0.45f).Scale("", 0.3f, 1, Ease.OutBack));

    /// <summary>Swells and shrinks for as long as it is shown.</summary>
    public static ClipPlayer Pulse() => Playing(new MotionClip("Pulse", 1.2f, loops: true)
        .Pose("", (mark, t) => mark.LocalScale = new Vector3(1 + 0.07f * MathF.Sin(t * MathF.Tau))));

    /// <summary>A picture that springs out of a glow, in a burst of confetti.</summary>
    public static UiRect Celebration(Picture picture)
    {
        var glow = Kit.Shape(Theme.Action with { A = 0.55f }, Theme.Round).Sized(StageHeight * 0.7f).Pinned(Pin.Center).With(Pulse());
        glow.Softness = 2 * Theme.Wide;
        var stage = Kit.Row(glow).Height(StageHeight).Named("Celebration");
        return stage.Containing([.. Enumerable.Range(0, Sparks).Select(Spark)]).Containing(picture.Pinned(Pin.Center).With(Pop())).Rect;
    }

    private static Box Spark(int index)
    {
        // Steps of the golden angle scatter the sparks evenly without a pattern.
        var (sin, cos) = MathF.SinCos(index * GoldenAngle);
        var reach = float.Lerp(0.6f, 1, (float)index / Sparks);
        var end = new Vector2(cos * 1.3f, sin * 0.48f) * StageHeight * reach;
        var flight = new MotionClip("Flight", 0.9f)
            .Pose("", (spark, t) => spark.Rect.AnchoredPosition = end * t, Ease.OutQuad)
            .Pose("", (spark, t) => spark.LocalAngles = new Vector3(0, 0, float.RadiansToDegrees(index + MathF.Tau) * t), Ease.OutQuad);
        return Kit.Shape(SparkColors[index % SparkColors.Length], radius: 2).Sized(14, 7).Pinned(Pin.Center).With(Playing(flight));
    }

    private static ClipPlayer Playing(MotionClip clip) => new() { Clips = [clip], DefaultClip = clip.Name };
}
