using Roadstead.Client.Ui;

namespace Roadstead.Game.Tests.Screens;

/// <summary>Takes the place of a window, to show with what and on which layer it is opened.</summary>
public class WindowProbe : Window<WindowModelViewBase>
{
    public object? Parameter { get; private set; }

    public static void Replace(UiEnum window) => GameWindowManager.Instance.PreloadFiles[window.ToString()] =
        new SceneObject(window.ToString()) { new UiRect(), new WindowModelViewBase(), new WindowProbe() };

    public static WindowProbe Opened(GameRig game, UiEnum window) => game.WaitFor(window.ToString()).Require<WindowProbe>();

    public override void Open(object? param = null) => Parameter = param;

    public override void Refresh(object? dataChangedInfos)
    {
    }
}
