namespace Roadstead.Client.PlatformServices;

/// <summary>A platform's side of <see cref="NativeController"/>. Its object survives scene loads.</summary>
public class NativeImplBase : Component
{
    public virtual string GetUUID() => "";

    public virtual string GetGAID() => "";

    public virtual string GetCountryCode() => "";

    public virtual void DestoryLoadingSplash()
    {
    }

    protected override void OnWake() => Stage.KeepAcrossLoads(Owner);
}
