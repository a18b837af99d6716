namespace Roadstead.Content.Windows;

/// <summary>Lifts a box from the foot of the screen to above a target that it would hide. Both share their parent's coordinates.</summary>
public sealed class KeepClearOf : Component
{
    /// <summary>Room for what sticks out of the box, and for the frame and the hand on the target.</summary>
    private static readonly Vector2 Clearance = new(Theme.Wide, 56);

    /// <summary>The height of the foot's own furniture, such as the road tools. A higher target sends the box to the top.</summary>
    private const float FootHeight = 224;

    public UiRect Target = null!;

    protected override void OnLateUpdate()
    {
        var (screen, size) = (Owner.Parent!.Rect.Size, Owner.Rect.Size);
        var target = Target.Owner.LocalPosition.AsVector2() + new Vector2(0, screen.Y / 2);
        var resting = new Vector2(0, Theme.Margin + size.Y / 2);
        var gap = Vector2.Abs(target - resting) - (size + Target.Size) / 2 - Clearance;
        var top = target.Y + Target.Size.Y / 2;
        var lifted = top + Clearance.Y < FootHeight ? FootHeight : screen.Y - size.Y - Clearance.Y;
        Owner.Rect.AnchoredPosition = new Vector2(0, gap is { X: < 0, Y: < 0 } ? lifted : Theme.Margin);
    }
}
