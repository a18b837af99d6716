using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.Networking;

namespace Roadstead.Client.Startup;

/// <summary>Tells the player, once, that the preferences were damaged and what became of their city. It needs the texts.</summary>
public sealed class DamagedPreferencesLoadingItem : LoadingItemBase
{
    private static bool _isAcknowledged;

    protected override IEnumerator ActualLoadingCoroutine()
    {
        if (_isAcknowledged || Preferences.SetAsideFile is not { } file)
            yield break;

        var text = Preferences.IsRestored
            ? LangUtil.GetString("UI_Profile_Restored")
            : LangUtil.GetString("UI_Profile_Damaged", Path.GetFileName(file));
        NoticeBox.Show(text, () => _isAcknowledged = true, dontClose: true);
        yield return Until(() => _isAcknowledged);
    }
}
