using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>A hand that points at a control for a few seconds, or until the next press.</summary>
public sealed class GuideFingerTipView : Window<GuideFingerTipModelView>
{
    private const float LifeSeconds = 4;

    /// <summary>The hand. The frames must be its children, as only it is moved.</summary>
    public UiRect? Ani;
    public UiRect RectAni = null!;
    public UiRect Circle = null!;

    private float _age;

    public override void Refresh(object? dataChangedInfos)
    {
        if (Ani is null || ModelView.CurrentData is not { } tip || tip.CurrentPos == Vector3.Zero)
            return;

        Ani.Owner.LocalPosition = tip.CurrentPos;
        UpdateRectTransform();
    }

    /// <summary>Fits the frame to the button, and tells whether that is shown.</summary>
    public bool UpdateRectTransform()
    {
        var tip = ModelView.CurrentData!;
        var target = GuideFingerTipManager.GetShownRect(tip.RectName);
        if (target is not null)
            RectAni.Size = Circle.Size = target.Size;

        RectAni.Owner.SetActive(target is not null && tip.RectType == GuideFingerTipParam.Rectangle);
        Circle.Owner.SetActive(target is not null && tip.RectType == GuideFingerTipParam.Circle);
        return target is not null;
    }

    public void DestroyView() => Owner.Destroy();

    protected override void OnUpdate()
    {
        _age += Clock.Delta;
        if (_age >= LifeSeconds || Pointers.WentDown)
            DestroyView();
    }
}
