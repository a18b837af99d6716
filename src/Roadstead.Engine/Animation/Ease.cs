namespace Roadstead.Engine.Animation;

/// <summary>How a movement spends its time: "In" starts slowly, "Out" ends slowly.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    OutCubic,
    InOutSine,

    /// <summary>Overshoots the end a little, then settles.</summary>
    OutBack,
}

public static class EaseCurves
{
    /// <summary>Gives an overshoot of one tenth.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered when the given share of the time has passed; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float time)
    {
        if (time is <= 0 or >= 1)
            return Math.Clamp(time, 0, 1);

        var left = 1 - time;
        return ease switch
        {
            Ease.InQuad => time * time,
            Ease.OutQuad => 1 - left * left,
            Ease.OutCubic => 1 - left * left * left,
            Ease.InOutSine => (1 - MathF.Cos(time * MathF.PI)) / 2,
            Ease.OutBack => 1 - left * left * ((Overshoot + 1) * left - Overshoot),
            _ => time,
        };
    }
}
