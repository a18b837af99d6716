/*
 * Opens on the diamond tab and keeps each panel's visibility in step with its toggle. A change of
 * either toggle runs OnTogChange, which passes both tabs through Follow.
 */
using Roadstead.Client.Ui;

namespace Roadstead.Client.PlatformServices;

public sealed class DiamondShopModelView : WindowModelViewBase;

/// <summary>The shop window. A tab's panel is filled whenever the tab goes from off to on, so both must start off.</summary>
public sealed class DiamondShopView : Window<DiamondShopModelView>
{
    public Button BackBtn = null!;
    public UiToggle TogGetDiamond = null!;
    public UiToggle TogGetDiamondCard = null!;
    public DiamondShopPanelGetDiamond? PanelGetDiamond;
    public DiamondShopPanelGetDiamondCard? PanelGetDiamondCard;

    public override void Refresh(object? dataChangedInfos)
    {
    }

    public void OnTogChange()
    {
        Follow(TogGetDiamond, PanelGetDiamond);
        Follow(TogGetDiamondCard, PanelGetDiamondCard);
    }

    public void OnBackClick() => Close();

    protected override void OnStart()
    {
        BackBtn.Clicked.Add(OnBackClick);
        TogGetDiamond.AddListener(OnTogChange);
        TogGetDiamondCard.AddListener(OnTogChange);
        TogGetDiamond.IsOn = true;
        OnTogChange();
    }

    private static void Follow(UiToggle tab, DiamondShopPanelBase? panel)
    {
        panel?.Owner.SetActive(tab.IsOn);
        // When LastValue is true, the panel keeps its content and only its visibility changes.
        // When it is false, ShowView fills the panel of a tab that is on and clears that of one
        // that is off.
        if (!tab.LastValue)
            panel?.ShowView(tab.IsOn, PaymentLoadingItem.PaymentPriceInfo);
    }
}
