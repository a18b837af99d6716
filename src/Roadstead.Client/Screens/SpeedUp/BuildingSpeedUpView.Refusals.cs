/*
 * Supplies the answers to presses on the greyed item and diamond buttons, which ListenToControls
 * attaches to their Refused events.
 */
using Roadstead.Client.Config;
using Roadstead.Client.Foundation;
using Roadstead.Client.Gameplay;
using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

// What the greyed buttons of the speed-up answer.
public partial class BuildingSpeedUpView
{
    public const string NoItemTip = "UI_Refuse_NoItem";

    private void Redraw() => Refresh(null);

    private static void OnUseItemBtnRefused() => RefusalTip.Show(NoItemTip);

    private void OnUseDiamondBtnRefused()
    {
        // The work may have ended since the button was drawn, and then there is no price to quote.
        if (Work is not { } work)
            return;

        // Priced by the time left now, the same way as in Refresh.
        var price = PlayerDataResource.TimeExchangeToDiamond(Prt_SpeedType.Building, work.GetLeftTime(Utility.GetServerTime()));
        var owned = Player.PlayerDataResourceData.GetAllResourceByResourceType(ResourceType.Diamond);
        NeedTips.DiamondsShort(owned, price);
    }
}
