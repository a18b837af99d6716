namespace Roadstead.Client.Config;

/// <summary>How a tutorial condition compares the player's value with the table's.</summary>
public enum GuideNumType
{
    Great = 0,
    Equal = 1,
    Less = 2,
    GreatAndEqual = 3,
    LessAndEqual = 4,
    NotEqual = 5,
}
