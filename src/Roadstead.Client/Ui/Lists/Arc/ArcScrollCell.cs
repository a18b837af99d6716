/*
 * Recomputes the entry's bend and opacity every frame from the height of Container on the canvas,
 * so scrolling alone moves it along the arc. OnStart finds the canvas and fader that this needs;
 * SetTextAndIcon fills in the content independently.
 */
namespace Roadstead.Client.Ui;

/// <summary>An entry of an <see cref="ArcScrollView"/>: the further from the apex, the more it bends to the left and fades.</summary>
public class ArcScrollCell : Component
{
    private const float Radius = 400;
    private const float OpaqueWithin = 122;
    private const float InvisibleFrom = 260;
    private const float IconSide = 100;

    public Label NameText = null!;
    public Picture? IconImage;
    public Picture LockImage = null!;

    /// <summary>The child that bends sideways.</summary>
    public SceneObject Container = null!;
    public Label LvText = null!;

    private Fader? _alphaGroup;
    private UiCanvas? _canvas;

    /// <summary>The height of the arc's apex on the canvas.</summary>
    public int OffY { get; set; }

    public void SetTextAndIcon(string nameStr, Sprite? icon, int index, bool lockFlag)
    {
        NameText.Text = nameStr;
        LockImage.Owner.SetActive(lockFlag);
        if (icon is null || IconImage is null)
            return;

        IconImage.Sprite = icon;
        // The longer side becomes 100 and the proportions stay: 200 by 50 gives 100 by 25.
        IconImage.Rect.Size = icon.Area.Size * IconSide / Math.Max(icon.Area.Width, icon.Area.Height);
        if (lockFlag)
            UiEffectTool.SetImageGray(IconImage, true);
    }

    protected override void OnStart()
    {
        _canvas = Owner.GetInParents<UiCanvas>();
        _alphaGroup = Owner.Get<Fader>();
        LvText.Text = "";
    }

    protected override void OnUpdate()
    {
        if (_canvas is null || _alphaGroup is null || Owner.Children.Count == 0)
            return;

        var distance = Math.Abs(_canvas.Rect.ScreenToLocal(Container.Position.AsVector2()).Y - OffY);
        // X is 0 at the apex; at distance 400 the angle is 45 degrees and X is about 283 - 400 =
        // -117.
        Container.LocalPosition = new Vector3(Radius * MathF.Cos(MathF.Atan2(distance, Radius)) - Radius, 0, 0);
        // Just past 122 alpha is about 0.53, falling to 0 at 260; Min stops it going negative.
        if (IconImage is not null)
            _alphaGroup.Alpha = distance <= OpaqueWithin ? 1 : 1 - Math.Min(distance / InvisibleFrom, 1);
    }
}
