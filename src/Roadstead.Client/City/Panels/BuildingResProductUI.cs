using System.Globalization;
using Roadstead.Client.Ui;

namespace Roadstead.Client.City;

/// <summary>The amount that a building has just made, which rises from it and vanishes.</summary>
public class BuildingResProductUI : Component
{
    public const float RiseSeconds = 1;

    /// <summary>What rises.</summary>
    public SceneObject _group = null!;

    public Picture _img = null!;
    public Label _txt = null!;

    /// <summary>How far it rises, in canvas units.</summary>
    public int _moveNum = 100;

    public static BuildingResProductUI? Create(SceneObject parent) =>
        GameUtil.AddChildUI<BuildingResProductUI>(BuildingView.BuildingResProductUIName, parent);

    public void SetResType(int resType) => _img.Sprite = GameUtil.GetResSpriteByType(resType, isBig: true);

    public void SetNum(int value) => _txt.Text = value.ToString("+0;-0;0", CultureInfo.InvariantCulture);

    public void RunAction(int value)
    {
        // A rise that is still under way goes back down first.
        Tween.KillAll(_group, complete: true);
        SetNum(value);
        Owner.SetActive(true);
        var start = _group.LocalPosition;
        Tween.MoveLocal(_group, start + Axis.Up * _moveNum, RiseSeconds).OnComplete(() =>
        {
            _group.LocalPosition = start;
            Owner.SetActive(false);
        });
    }
}
