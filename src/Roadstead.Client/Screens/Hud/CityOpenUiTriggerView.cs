using System.Collections;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>Stands in the city scene and opens the HUD as soon as there is a player to show.</summary>
public class CityOpenUiTriggerView : Component
{
    protected override void OnEnable() => Utility.UtilityStartCoroutine(WaitForPlayerData());

    private static IEnumerator WaitForPlayerData()
    {
        while (!PlayerModel.IsPlayerDataReady)
            yield return null;
        GameWindowManager.Instance.Open(UiEnum.HomeMainView, null, WindowLayer.GameGui);
    }
}
