namespace Roadstead.Engine.Assets;

/// <summary>
/// A bundle on its way from the <see cref="BundleCache"/>. It ends with a <see cref="Bundle"/> or an <see cref="Error"/>.
/// </summary>
public sealed class BundleFetch : Request, IDisposable
{
    private HttpCall? _call;

    internal BundleFetch(string url, string file)
    {
        Bundle = AssetBundle.Open(file);
        if (Bundle is not null)
        {
            Complete();
            return;
        }

        var call = _call = Http.Send(HttpMethod.Get, url);
        call.WhenDone(() =>
        {
            Error = call.Failure ?? Keep(call.Body, file);
            Complete();
        });
    }

    public AssetBundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Gives up the download, if it is still under way, and its bytes. The bundle stays open.</summary>
    public void Dispose()
    {
        _call?.Cancel();
        _call = null;
    }

    /// <returns>What went wrong, if anything.</returns>
    private string? Keep(byte[] body, string file)
    {
        if (AssetBundle.Open(body) is not { } bundle)
            return "The reply is not a bundle.";

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            AtomicFile.Write(file, body);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }

        Bundle = bundle;
        return null;
    }
}
