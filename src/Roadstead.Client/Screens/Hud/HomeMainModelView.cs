using Roadstead.Client.Ui;

namespace Roadstead.Client.Screens;

/// <summary>The HUD's buttons never change, so being shown announces nothing.</summary>
public class HomeMainModelView : WindowModelViewBase
{
    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }
}
