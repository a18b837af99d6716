/*
 * Wires the question up once on start: the skip button shows the box, Yes only calls the view, and
 * No calls the view before hiding the box.
 */
using Roadstead.Client.Screens;

namespace Roadstead.Content.Windows;

/// <summary>Asks before the step window's skip button ends the tutorial.</summary>
public sealed class SkipQuestion : Component
{
    public ForceGuideView View = null!;
    public SceneObject Box = null!;
    public Button Yes = null!;
    public Button No = null!;

    protected override void OnStart()
    {
        View.SkipBtn.Clicked.Add(() => Box.SetActive(true));
        Yes.Clicked.Add(View.SkipSure);
        No.Clicked.Add(View.SkipCancle);
        No.Clicked.Add(() => Box.SetActive(false));
    }
}
