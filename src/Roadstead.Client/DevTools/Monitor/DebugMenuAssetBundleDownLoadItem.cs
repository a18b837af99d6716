using Roadstead.Client.Foundation;

namespace Roadstead.Client.DevTools;

/// <summary>One bundle in the download monitor: its name, kind, progress and average speed.</summary>
public sealed class DebugMenuAssetBundleDownLoadItem : Component
{
    private const float RefreshSeconds = 2;
    private const int Kilobyte = 1024;

    public Label AssetNameText = null!;
    public Label AssetTypeText = null!;
    public Label AssetDownLoadProgressText = null!;
    public Slider AssetDownLoadProgresSlider = null!;

    private float _lastTime;

    /// <summary>Bytes per second.</summary>
    private long _networkSpeed;

    /// <summary>Grows by one refresh period at each measurement, however long that really took.</summary>
    private float _tempTime;

    public void SetData(string assetName, string assetType, long currentProgress, long totalProgress)
    {
        RefreshAssetInfo(assetName, assetType);
        RefreshProgress(currentProgress, totalProgress);
    }

    public void RefreshAssetInfo(string assetName, string assetType) => (AssetNameText.Text, AssetTypeText.Text) = (assetName, assetType);

    /// <summary>Both counts are in bytes.</summary>
    public void RefreshProgress(long currentProgress, long totalProgress)
    {
        AssetDownLoadProgresSlider.Value = totalProgress > 0 ? (float)currentProgress / totalProgress : 0;
        if (Clock.Time - _lastTime > RefreshSeconds)
        {
            _tempTime += RefreshSeconds;
            _networkSpeed = (long)(currentProgress / _tempTime);
            _lastTime = Clock.Time;
        }

        AssetDownLoadProgressText.Text = FormattableString.Invariant(
            $"{currentProgress / Kilobyte}Kb / {totalProgress / Kilobyte}Kb   {Utility.GetReadableFilesize(_networkSpeed)}/s");
    }
}
