namespace Roadstead.Client.Foundation;

/// <summary>The install-attribution service that takes named events with free parameters.</summary>
public interface IRichAttribution
{
    void SetDeveloperKey(string key);

    void SetDebugLog(bool on);

    void SetAppId(string appId);

    void Init(string developerKey);

    void TrackRichEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
