using System.Collections;

namespace Roadstead.Client.Foundation;

// Plain downloads into memory or a file.
public partial class Utility
{
    /// <inheritdoc cref="GetBytesCoroutine"/>
    public static Routine GetBytesAync(string url, Action<string, string?, byte[]?>? downloadComplete) =>
        UtilityStartCoroutine(GetBytesCoroutine(url, downloadComplete));

    /// <summary>Fetches an address past every cache, then calls back with that address and either an error text or the bytes.</summary>
    public static IEnumerator GetBytesCoroutine(string url, Action<string, string?, byte[]?>? downloadComplete)
    {
        var call = Http.Send(HttpMethod.Get, $"{url}{(url.Contains(Consts.QuestionMarkChar) ? '&' : '?')}{Guid.NewGuid()}");
        yield return call;
        SafePostEvent(downloadComplete, url, call.Failure, call.Failure is null ? call.Body : null);
    }

    /// <summary>A failure is only warned about.</summary>
    public static IEnumerator DownloadFile(string url, string savePath)
    {
        yield return GetBytesAync(url, (_, error, bytes) =>
        {
            if (bytes is null)
                EDebug.LogWarning($"{url} {Consts.ErrorString}:{error}");
            else
                WriteAllBytes(savePath, bytes);
        });
    }
}
