namespace Roadstead.Client.Foundation;

/// <summary>The install-attribution service that knows each event by a token.</summary>
public interface ITokenAttribution
{
    void TrackEvent(string token, IReadOnlyDictionary<string, string> callbackParameters);
}
