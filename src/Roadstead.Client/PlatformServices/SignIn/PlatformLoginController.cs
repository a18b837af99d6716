using Roadstead.Client.Foundation;

namespace Roadstead.Client.PlatformServices;

/// <summary>
/// Signs in to platform accounts and keeps each platform's last answer. Callbacks run in a late update, never inside the call.
/// An operation on a platform without an adapter returns false and calls nothing back.
/// </summary>
public sealed class PlatformLoginController : Singleton<PlatformLoginController>
{
    /// <summary>In the order in which loading tries them.</summary>
    public PlatformLogin[] PlatformList = [];

    private readonly Dictionary<PlatformType, PlatformLoginInfo> _platformIDList = [];

    public Dictionary<PlatformType, PlatformLogin> DicPlatformLogin { get; } = [];

    public bool Init(PlatformType type, Action<PlatformLoginActionType> callback)
    {
        if (GetPlatformLogin(type) is not { } adapter)
            return false;

        if (adapter.GetInited())
        {
            Answer(PlatformLoginActionType.Success);
            return true;
        }

        adapter.SetInited();
        adapter.Init(state =>
        {
            adapter.SetInited(state == PlatformLoginActionType.Success);
            Answer(state);
        });
        return true;

        void Answer(PlatformLoginActionType state) => Utility.ActionOnLateUpdate(() => callback(state), $"PlatformInit_{type}");
    }

    /// <summary>Signs in, or confirms an earlier sign-in without asking the platform.</summary>
    public bool Login(PlatformType type, Action<PlatformLoginActionType> callback)
    {
        if (GetPlatformLogin(type) is not { } adapter)
            return false;

        if (!string.IsNullOrEmpty(GetInfo(type).ID))
        {
            Answer(PlatformLoginActionType.Success);
            return true;
        }

        adapter.Login((state, info) =>
        {
            info ??= new();
            info.LoginAction = state;
            _platformIDList[type] = info;
            Answer(state);
        });
        return true;

        void Answer(PlatformLoginActionType state) => Utility.ActionOnLateUpdate(() => callback(state), $"PlatformLogin_{type}");
    }

    public bool Logout(PlatformType type)
    {
        if (GetPlatformLogin(type) is not { } adapter)
            return false;

        adapter.Logout();
        _platformIDList.Remove(type);
        return true;
    }

    /// <summary>The platform's last answer, or an empty one.</summary>
    public PlatformLoginInfo GetInfo(PlatformType type) => _platformIDList.GetValueOrDefault(type) ?? new();

    public PlatformLogin? GetPlatformLogin(PlatformType type) => DicPlatformLogin.GetValueOrDefault(type);

    public IReadOnlyDictionary<PlatformType, PlatformLoginInfo> GetLoginPlatformInfo() => _platformIDList;

    protected override void OnWake()
    {
        base.OnWake();
        foreach (var adapter in PlatformList)
            DicPlatformLogin.Add(adapter.PlatformID, adapter);
    }
}
