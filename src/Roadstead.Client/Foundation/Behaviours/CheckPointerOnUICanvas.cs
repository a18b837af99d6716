namespace Roadstead.Client.Foundation;

/// <summary>Whether the interface is in a pointer's way.</summary>
public static class CheckPointerOnUICanvas
{
    /// <summary>Whether the interface blocks pointers at a screen position.</summary>
    public static bool Get(Vector3 clickPos) => Pointers.HitUi(clickPos.AsVector2()) is not null;

    /// <summary>Whether the first touch has just begun on a control.</summary>
    public static bool GetV2() =>
        Pointers.Touches is [{ Phase: TouchPhase.Began } first, ..] && Pointers.IsOverUi(first.Id) && Pointers.Selected is not null;
}
