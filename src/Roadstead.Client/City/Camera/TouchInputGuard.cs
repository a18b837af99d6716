using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>Lets the camera follow only one or two fingers that do not rest on the interface.</summary>
public class TouchInputGuard : Component
{
    public TouchCameraInput Input = null!;

    /// <summary>
    /// Whether a touch is free of the interface. One that began on the scene or its marks stays free wherever it goes, also in
    /// the frame after a release that came in the frame of its press, when the press on the scene is over already.
    /// </summary>
    public static bool IsNotPointerOverUi(int index)
    {
        var id = Pointers.Touches[index].Id;
        return !Pointers.IsOverObject(id) || PointerResponser.PressOnScene || !Pointers.PressedOverUi(id);
    }

    public static bool IsOneFingerHold() => Pointers.Touches.Count == 1 && IsNotPointerOverUi(0);

    public static bool IsTwoFingersHold() => Pointers.Touches.Count == 2 && IsNotPointerOverUi(0) && IsNotPointerOverUi(1);

    public static bool NotPointerOverUi() => IsOneFingerHold() || IsTwoFingersHold();

    protected override void OnLateUpdate() => Input.IsInputOnLockedArea = !NotPointerOverUi();
}
