using System.Collections;
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Startup;

/// <summary>Loads the table through which assets are found by their bare names.</summary>
public sealed class LocalFileLoadingItem : LoadingItemBase
{
    public const string LocalFilePath = "LocalFilePath";

    protected override IEnumerator ActualLoadingCoroutine()
    {
        FileUtil.LoadPathFile(LocalFilePath);
        yield return null;
    }
}
