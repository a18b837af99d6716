/*
 * Reads the last game server's id from the preferences and passes it to SupportChatUtil as
 * culture-independent text, then finishes after a single yield.
 */
using System.Collections;
using System.Globalization;
using Roadstead.Client.Foundation;
using Roadstead.Client.Startup;

namespace Roadstead.Client.PlatformServices;

/// <summary>Tells the support service which game server was used last.</summary>
public sealed class SupportChatLoadingItem : LoadingItemBase
{
    protected override IEnumerator ActualLoadingCoroutine()
    {
        var serverId = Preferences.GetInt(nameof(DataKey.LastGameServerId));
        SupportChatUtil.Instance.PostInitSetting(serverId.ToString(CultureInfo.InvariantCulture));
        yield return null;
    }
}
