namespace Roadstead.Client.Screens;

// The start actions that belong to the window, and the two extra buttons that one of them sets up.
public sealed partial class ForceGuideView
{
    private const string SearchTarget = "SearchTarget";

    public Button SuperBtnCircle = null!;
    public Button SuperBtnRect = null!;

    private int _circleId;

    public static event Action<Vector3>? OnSearchTargetEvent;

    public static event Action<int>? OnCircleClickEvent;

    public static event Action? ReplayEvent;

    /// <summary>Runs a list of actions. Names that it does not know are the driver's.</summary>
    public void DoFunc(string funcname, string funcparam) => GuideCall.RunAll(funcname, funcparam, Run);

    /// <summary>Gives both extra buttons a job; an unknown one hides them.</summary>
    public void SuperClick(string? func, string param)
    {
        if (func == "Circle")
            _circleId = GuideCall.ParseInteger(param);

        Action? listener = func switch
        {
            SearchTarget => OnSearchTargetClick,
            "Circle" => OnCircleClick,
            "FakeBattleReplay" => OnReplayClick,
            _ => null,
        };
        SetSuperButtons(listener is not null || func is "FakeCity" or "LockArea" or "Building", listener);
    }

    public void OnSearchTargetClick()
    {
        OnSearchTargetEvent?.Invoke(Driver.GetModelV3(SearchTarget));
        SetSuperButtons(areShown: false);
    }

    public void OnCircleClick() => OnCircleClickEvent?.Invoke(_circleId);

    public void OnReplayClick()
    {
        ReplayEvent?.Invoke();
        Driver.Advance();
    }

    public void OnLockAreaClick() => SetSuperButtons(areShown: false);

    public void OnBuildingClick() => SetSuperButtons(areShown: false);

    /// <summary>Does nothing: the game has no other cities.</summary>
    public void OnFakeCityClick()
    {
    }

    private void Run(GuideCall action)
    {
        switch (action.Name)
        {
            case "CameraWatch":
                // Only checked: the window does not move the camera.
                _ = (action.Integer(0), action.Integer(1));
                break;
            case "SetSuperClick":
                SuperClick(action.Part(0), action.PartOrNull(1) ?? "");
                break;
            case "PlayerAnimation":
                var name = action.Text();
                Anis.Find(animation => animation.NameString == name)?.Ani.Owner.SetActive(true);
                break;
        }
    }

    private void SetSuperButtons(bool areShown, Action? listener = null)
    {
        foreach (var button in new[] { SuperBtnCircle, SuperBtnRect })
        {
            button.Owner.SetActive(areShown);
            button.Clicked.Clear();
            if (listener is not null)
                button.Clicked.Add(listener);
        }
    }
}
