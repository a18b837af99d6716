namespace Roadstead.Client.Foundation;

/// <summary>Sets the frame rate that the engine aims for.</summary>
public class SetTargetFrame : Singleton<SetTargetFrame>
{
    public int TargetFrame = 30;

    public static void RefreshFrame(int targetFrame) => Clock.TargetFrameRate = targetFrame;

    public void RefreshToTargetFrame() => RefreshFrame(TargetFrame);

    protected override void OnWake()
    {
        base.OnWake();
        RefreshToTargetFrame();
    }
}
