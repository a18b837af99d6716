// PENDING: platform
using Roadstead.Client.Foundation;

namespace Roadstead.Client.PlatformServices;

public sealed class NativeController : NoObjSingleton<NativeController>
{
    /// <summary>
    /// The body is empty, so calling this changes nothing.
    /// </summary>
    public void DestoryLoadingSplash()
    {
    }
}
