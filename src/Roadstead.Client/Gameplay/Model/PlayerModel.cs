namespace Roadstead.Client.Gameplay;

/// <summary>Holds the client's one copy of the player's city.</summary>
public static class PlayerModel
{
    private static PlayerData? PlayerDataField { get; set; }

    /// <summary>Set by the first login reply, before its state block is merged. It stays set across reconnections.</summary>
    public static bool IsPlayerDataReady { get; set; }

    /// <summary>Read it anew each time: it is another object after <see cref="Clear"/>.</summary>
    public static PlayerData PlayerData =>
        IsPlayerDataReady ? PlayerDataField ??= new PlayerData() : throw new InvalidOperationException("PlayerData is not ready!");

    /// <summary>Forgets the city and locks its areas again, so that another user's login inherits nothing.</summary>
    public static void Clear()
    {
        PlayerDataField = null;
        CityGround.CityTileGroundData?.LockAllAreas();
    }
}
