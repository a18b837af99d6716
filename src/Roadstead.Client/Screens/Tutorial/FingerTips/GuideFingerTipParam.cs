namespace Roadstead.Client.Screens;

/// <summary>What a finger tip points at.</summary>
/// <param name="CurrentPos">Where the hand goes on the canvas; zero leaves it where the template put it.</param>
/// <param name="RectType">The frame: <see cref="Rectangle"/>, <see cref="Circle"/>, or anything else for none.</param>
/// <param name="RectName">The registered button to frame.</param>
public sealed record GuideFingerTipParam(Vector3 CurrentPos = default, int RectType = 0, string RectName = "")
{
    public const int Rectangle = 1;
    public const int Circle = 2;
}
