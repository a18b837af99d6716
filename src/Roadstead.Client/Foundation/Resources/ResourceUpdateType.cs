namespace Roadstead.Client.Foundation;

/// <summary>What a download is for; each updater handles only its own kinds.</summary>
public enum ResourceUpdateType
{
    NecessaryAssetbundles,
    BackgroundAssetbundles,
    Gds,
    String,
}
