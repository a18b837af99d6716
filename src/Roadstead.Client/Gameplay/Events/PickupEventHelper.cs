namespace Roadstead.Client.Gameplay;

/// <summary>Announces what the player picks on the city map.</summary>
public static class PickupEventHelper
{
    public static Action<int, bool>? OnPickupResourcePoint;

    /// <summary>Whether a building is now selected, its id and its type.</summary>
    public static Action<bool, long, int>? OnBuildingSelectAction;
}
