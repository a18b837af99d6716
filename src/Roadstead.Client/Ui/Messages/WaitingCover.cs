using Roadstead.Client.Foundation;

namespace Roadstead.Client.Ui;

/// <summary>A cover with a progress bar, hidden until asked for.</summary>
public class WaitingCover : Singleton<WaitingCover>
{
    public Slider? m_progressBar;

    public static void Show() => Instance.Owner.SetActive(true);

    public static void Hide() => Instance.Owner.SetActive(false);

    public void SetProgress(float percentage) => m_progressBar?.Value = Math.Clamp(percentage, 0, 1);

    protected override void OnWake()
    {
        base.OnWake();
        InstanceField = this;
        Owner.SetActive(false);
    }

    /// <summary>Stays the instance while hidden, when no search would find it.</summary>
    protected override void OnDisable()
    {
    }
}
