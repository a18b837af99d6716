namespace Roadstead.Engine.Ui;

/// <summary>Where something sits in the room it is given. The start is the left or the top.</summary>
public enum Alignment
{
    Start,
    Center,
    End,
    Stretch,
}

internal static class AlignmentExtensions
{
    /// <summary>How much of the spare room lies before the aligned thing.</summary>
    public static float Lead(this Alignment alignment, float spare) => alignment switch
    {
        Alignment.Center => spare / 2,
        Alignment.End => spare,
        _ => 0,
    };
}
