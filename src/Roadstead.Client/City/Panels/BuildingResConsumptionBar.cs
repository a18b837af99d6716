using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>How much of one resource a building has left to use.</summary>
public class BuildingResConsumptionBar : Component
{
    public const string TemplateName = "BuildingResConsumptionBar";

    /// <summary>Up to these percentages of the limit, the bar is red or yellow.</summary>
    private const int LowPercent = 20, MiddlingPercent = 50;

    /// <summary>A warning sign, which stays hidden.</summary>
    public Picture _imgRed = null!;

    public Picture _imgResIcon = null!;
    public Slider _slider = null!;
    public Color Red = new(1, 0, 0), Yellow = new(1, 1, 0), Green = new(0, 1, 0);

    private int _max = 1;
    private int _cur;

    public static BuildingResConsumptionBar? Create(SceneObject parent) =>
        GameUtil.AddChildUI<BuildingResConsumptionBar>(TemplateName, parent);

    /// <summary>Sets the icon and the limit. The amount shows at the next <see cref="RefreshData"/>.</summary>
    public void SetData(int resType, int cur, int max)
    {
        (_cur, _max) = (cur, Math.Max(1, max));
        _imgResIcon.Sprite = GameUtil.GetResSpriteByType(resType);
        _slider.Max = _max;
        _imgRed.Owner.SetActive(false);
    }

    public void RefreshData(int cur)
    {
        _slider.Value = _cur = cur;
        _slider.Fill!.Owner.Require<Picture>().Color = (_cur * 100L / _max) switch
        {
            <= LowPercent => Red,
            <= MiddlingPercent => Yellow,
            _ => Green,
        };
    }
}
