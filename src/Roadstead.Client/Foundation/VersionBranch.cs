namespace Roadstead.Client.Foundation;

/// <summary>
/// The build variant, which picks the log file, the attribution tokens and a few details of the shop and account screens.
/// </summary>
public sealed class VersionBranch : Singleton<VersionBranch>
{
    /// <summary>Marks the second variant.</summary>
    public bool Orvel;

    public static bool IsOrvel => Instance.Orvel;
}
