using Roadstead.Client.Gameplay;
using Roadstead.Client.Networking;

namespace Roadstead.Client.DevTools;

/// <summary>
/// The console: sends a line to the game server and merges the state that comes back. It works in any build, so it
/// belongs inside the debug menu.
/// </summary>
public sealed class DebugOfGod : Component
{
    /// <summary>A handler can never be removed from the connection, so all consoles share one.</summary>
    private static bool _isListening;

    public TextField DebugInput = null!;
    public Button Btn = null!;

    /// <summary>Scene data may set these; a command is read from <see cref="DebugInput"/> alone.</summary>
    public TextField? HeroInput, WeaponInput, ItemInput, ResourcesInput, NumInput;

    public static void BackMsg(byte[] bytes)
    {
        if (!PlayerModel.IsPlayerDataReady || DebugCommonDown.Parser.ParseFrom(bytes).SynchDataInfo is not { } state)
            return;

        PlayerModel.PlayerData.SetPlayerData(state);
        EngineLog.Error("Debug获取成功！！！");
    }

    public void OnGetBtnClick()
    {
        if (DebugInput.Text is { Length: > 0 } line)
            GameServerClient.Instance.Notify((int)DebugCommonUp.Types.MessageEnum.CommondId, new DebugCommonUp { Params = line });
    }

    protected override void OnStart()
    {
        Btn.Clicked.Add(OnGetBtnClick);
        if (!_isListening)
            GameServerClient.Instance.On((int)DebugCommonDown.Types.MessageEnum.CommondId, BackMsg);
        _isListening = true;
    }
}
