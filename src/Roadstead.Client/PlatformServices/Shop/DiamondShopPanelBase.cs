using Roadstead.Client.Ui;

namespace Roadstead.Client.PlatformServices;

/// <summary>The content of one of the shop's tabs.</summary>
public class DiamondShopPanelBase : Component
{
    public SceneObject TsContentParent = null!;

    public virtual void ShowView(bool isShow, PaymentInitInfo initInfo)
    {
        if (isShow)
            InitItemView(initInfo);
        else
            GameUtil.RemoveAllChildren(TsContentParent);
    }

    public virtual void InitItemView(PaymentInitInfo initInfo)
    {
    }
}

/// <summary>The diamond-card tab, which has nothing on offer.</summary>
public sealed class DiamondShopPanelGetDiamondCard : DiamondShopPanelBase;
