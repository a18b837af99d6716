using Roadstead.Client.City;

namespace Roadstead.Client.Screens;

/// <summary>After a click, waits for the camera to report a finished move. The city's own flights report none.</summary>
public sealed class GuideAniCamera : GuideAniBase
{
    public Button Btn = null!;
    public string Param = "";
    public SceneObject ContentObj = null!;

    public void OnBtnClick()
    {
        ContentObj.SetActive(false);
        Btn.Clicked.Remove(OnBtnClick);
        CameraHeightChangeController.CameraMoveCompleteAction += CameraMoveCompleteAction;
        ForceGuideManager.Instance.CameraMoveToTarget(Param);
    }

    public void CameraMoveCompleteAction()
    {
        CameraHeightChangeController.CameraMoveCompleteAction -= CameraMoveCompleteAction;
        Advance();
    }

    protected override void OnStart() => Btn.Clicked.Add(OnBtnClick);
}
