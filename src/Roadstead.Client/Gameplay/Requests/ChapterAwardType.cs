namespace Roadstead.Client.Gameplay;

/// <summary>What a reward claim is for; plain numbers on the wire.</summary>
public static class ChapterAwardType
{
    public const int Chapter = 1;
    public const int Task = 2;
}
