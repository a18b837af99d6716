/*
 * Walks the platform list twice through callbacks, each platform's answer starting the next: first
 * to initialise them all, then to sign in until one succeeds. The step waits for a flag set at the
 * end of that chain, or at once off Android.
 */
using System.Collections;
using Roadstead.Client.PlatformServices;

namespace Roadstead.Client.Startup;

/// <summary>Starts every sign-in service and, for a returning player, signs in on the first that lets them.</summary>
public sealed class AndroidLoginLoadingItem : LoadingItemBase
{
    private const string NewPlayerKey = "IsNewPlayerFlag";

    private bool _done;
    private bool _finishLogin;

    private static PlatformLoginController Platforms => PlatformLoginController.Instance;

    public void TryPlatformInit(int index)
    {
        // The outcome of an initialisation is ignored, so one that fails does not cost the later
        // platforms their turn.
        if (index < Platforms.PlatformList.Length)
            Platforms.Init(Platforms.PlatformList[index].PlatformID, _ => TryPlatformInit(index + 1));
        else if (Preferences.GetInt(NewPlayerKey) == 0)
            TryPlatformLogin(0);
        else
            _done = true;
    }

    public void TryPlatformLogin(int index)
    {
        // The step ends with or without a sign-in. If platform 0 fails and platform 1 succeeds,
        // the call for index 2 stops here and platform 2 is not asked.
        if (_finishLogin || index >= Platforms.PlatformList.Length)
        {
            _done = true;
            return;
        }

        Platforms.Login(Platforms.PlatformList[index].PlatformID, result =>
        {
            _finishLogin = result == PlatformLoginActionType.Success;
            TryPlatformLogin(index + 1);
        });
    }

    protected override IEnumerator ActualLoadingCoroutine()
    {
        if (PlatformHost.IsAndroid)
            TryPlatformInit(0);
        else
            _done = true;

        return Until(() => _done);
    }
}
