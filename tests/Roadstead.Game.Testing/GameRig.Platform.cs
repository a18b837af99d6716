using Roadstead.Client.PlatformServices;
using Roadstead.Client.Ui;

namespace Roadstead.Testing;

// The shop and the account windows.
public partial class GameRig
{
    private const double PopupSeconds = 0.3;

    /// <summary>Waits until a control is on screen and has come to rest, and clicks it.</summary>
    public void ClickOnceShown(string path)
    {
        WaitFor(path);
        Advance(PopupSeconds);
        Click(path);
    }

    public void OpenPopup(UiEnum window)
    {
        GameWindowManager.Instance.Open(window, null, WindowLayer.Popup);
        WaitFor(window.ToString());
        Advance(PopupSeconds);
    }

    /// <summary>Waits for a message box, closes it with a click beside it, and returns its text.</summary>
    public string DismissNextBox()
    {
        var text = WaitForBox();
        ClickWhenReachable(Box.BackGroundButton);
        return text;
    }

    /// <summary>Buys a pack in the open shop, up to the click on the store's own button.</summary>
    public void BuyPack(string productId)
    {
        ClickOnceShown(productId + "/Buy");
        ClickOnceShown(HostDialog.Checkout + "/Buy");
    }

    /// <summary>Binds the town to a new local account, and leaves the account page open.</summary>
    public void BindNewAccount(PlatformType platform)
    {
        OpenPopup(UiEnum.AccountBinding);
        Click("BindButton");
        ClickOnceShown($"{UiEnum.BindingAccountView}/{platform}");
        ClickOnceShown("NewAccount");
        DismissNextBox();
        Click($"{UiEnum.BindingAccountView}/Close");
    }
}
