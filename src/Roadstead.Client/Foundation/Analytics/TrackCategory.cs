namespace Roadstead.Client.Foundation;

/// <summary>The first word of an analytics event's name.</summary>
public static class TrackCategory
{
    public const string NORMAL = "ZYQ";
    public const string NEW_USER = "NewUser";
    public const string LOADING_ITEM = "LI";
    public const string DOWNLOAD = "DL";
}
