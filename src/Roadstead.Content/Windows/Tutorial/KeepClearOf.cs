namespace Roadstead.Content.Windows;

/// <summary>
/// Lifts a box from the foot of the screen to the top when it would hide its target. The top, not the middle: the camera puts
/// whatever the step talks about in the middle. Both share their parent's coordinates.
/// </summary>
public sealed class KeepClearOf : Component
{
    /// <summary>Room for what sticks out of the box, and for the frame and the hand on the target.</summary>
    private static readonly Vector2 Clearance = new(Theme.Wide, 56);

    public UiRect Target = null!;

    protected override void OnLateUpdate()
    {
        var (screen, size) = (Owner.Parent!.Rect.Size, Owner.Rect.Size);
        var target = Target.Owner.LocalPosition.AsVector2() + new Vector2(0, screen.Y / 2);
        var resting = new Vector2(0, Theme.Margin + size.Y / 2);
        var gap = Vector2.Abs(target - resting) - (size + Target.Size) / 2 - Clearance;
        var lifted = screen.Y - size.Y - Clearance.Y;
        Owner.Rect.AnchoredPosition = new Vector2(0, gap is { X: < 0, Y: < 0 } ? lifted : Theme.Margin);
    }
}
