using Roadstead.Client.Foundation;
using Roadstead.Client.PlatformServices;

namespace Roadstead.Services;

/// <summary>Stands in for every platform service, on this machine alone.</summary>
public static class LocalServices
{
    /// <param name="builtInServer">The address of the game's own login server, if it runs one.</param>
    /// <param name="mainContentFile">The file whose presence shows that the content is installed.</param>
    public static void Install(string gameName, string? builtInServer, string mainContentFile)
    {
        PlatformHost.Activity = new LocalActivity(new LocalStore(new PurchaseLedger(builtInServer)));
        PlatformHost.ExpansionFiles = new LocalExpansionFiles(mainContentFile);
        PlatformHost.SocialNetwork = new LocalSocialNetwork();
        PlatformHost.GamesService = new LocalGamesService();
        PlatformHost.SupportChatSettings = new(GameName: gameName);
        PlatformHost.OpenSupportChat = _ => new LocalSupport();

        var events = new EventFile(Path.Combine(App.DataFolder, EventFile.Name));
        (AnalyticsServices.Analytics, AnalyticsServices.RichAttribution, AnalyticsServices.TokenAttribution) = (events, events, events);

        // A file needs no secret tokens, so each event goes by its name.
        var tokens = new AttributionTokens { EventTokens = LogUtils.TokenEventNames.ToDictionary(name => name) };
        AnalyticsServices.Settings = new() { Tokens = tokens, OrvelTokens = tokens };
    }
}
