namespace Roadstead.Client.PlatformServices;

/// <summary>The adapter between <see cref="PlatformLoginController"/> and one platform's sign-in service.</summary>
public abstract class PlatformLogin : Component
{
    /// <summary>The error of an adapter whose service is not installed.</summary>
    protected const string NoService = "NO SERVICE";

    public PlatformType PlatformID;

    private bool _init;

    public PlatformType GetID() => PlatformID;

    /// <summary>Whether an initialisation has begun and not failed.</summary>
    public bool GetInited() => _init;

    public void SetInited(bool inited = true) => _init = inited;

    public abstract void Init(Action<PlatformLoginActionType> callback);

    public abstract void Login(Action<PlatformLoginActionType, PlatformLoginInfo?> callback);

    public abstract void Logout();
}
