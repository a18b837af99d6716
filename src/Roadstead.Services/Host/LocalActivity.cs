using System.Globalization;
using Roadstead.Client.PlatformServices;

namespace Roadstead.Services;

/// <summary>The host activity: four device methods, and the four of the store.</summary>
internal sealed class LocalActivity(LocalStore store) : IHostActivity
{
    /// <summary>Sends a text to a scene object in the next frame. It is lost if there is no such object then.</summary>
    public static void Send(string objectName, string message, string text) =>
        NextFrame.Run(() => Stage.Find(objectName)?.Send(message, text));

    public string Call(string classPath, string method, IReadOnlyList<string> args)
    {
        switch (method, args)
        {
            case (NativeImplAndroid.NativeGetUUIDMethod, []):
                return App.DeviceId;
            case (NativeImplAndroid.NativeGetGAIDMethod, []):
                // No advertiser follows this player.
                return Guid.Empty.ToString("N");
            case (NativeImplAndroid.NativeGetCountryCodeMethod, []):
                return CultureInfo.CurrentCulture.Name.Split('-') is [_, .., var region] ? region : "unknown";
            case (NativeImplAndroid.NativeDestoryLoadingSplash, []):
                // The window opens straight onto the loading screen.
                break;
            case (PaymentGoogle.InitMethod, [var productIds]):
                store.Init(productIds.Split(','));
                break;
            case (PaymentGoogle.CheckMethod, []):
                store.Check();
                break;
            case (PaymentGoogle.PayMethod, [var productId, _]):
                store.Pay(productId);
                break;
            case (PaymentGoogle.ConsumeMethod, [var productId, var wantsAnswer]):
                store.Consume(productId, wantsAnswer == PaymentGoogle.WantsAnswer);
                break;
            default:
                throw new MissingMethodException(classPath, method);
        }

        return "";
    }
}
