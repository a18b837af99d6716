using Roadstead.Client.City;
using Roadstead.Client.Ui;

namespace Roadstead.Content.Panels;

/// <summary>What a mark of the city is, which decides where about its building it stands.</summary>
public enum MarkKind
{
    /// <summary>The level board, at the corner of the lot that is nearest to the camera.</summary>
    Badge,

    /// <summary>The stocks that the building has left, lowest in the column over its roof.</summary>
    Stocks,

    /// <summary>The timer of the work on the building, over its stocks.</summary>
    Timer,

    /// <summary>The bubble that asks for a road or a truck, at the top of the column.</summary>
    Bubble,
}

/// <summary>
/// A mark of the city over a building: its level badge, its bubble, its timer or its stocks. Where it stands, and whether it
/// shows, is decided for all the marks at once by <see cref="CityMarks"/>. A click on it that nothing in it takes is a click
/// on its building.
/// </summary>
public sealed class CityMark : Component, IClickTarget
{
    public MarkKind Kind;

    /// <summary>How far the mark's drawing reaches below its rectangle, in canvas units: a bubble's tail as it bobs.</summary>
    public float Below;

    /// <summary>
    /// How far a mark's place from its anchor may drift, in canvas units, before it is moved: a view that pans carries the mark
    /// with its anchor, and lays out nothing for the rounding of the two.
    /// </summary>
    private const float Stillness = 0.05f;

    private Fader? _fader;

    /// <summary>Where the mark stands from its panel's root, and how large it is drawn, when it last took its place.</summary>
    internal (Vector2 Offset, float Scale) Placed;

    /// <summary>Where it would stand were nothing in its way: it shows there while the pointer is over its building.</summary>
    internal (Vector2 Offset, float Scale) Wanted;

    /// <summary>Whether the mark is drawn and takes the pointer: it waits hidden while its building is off the screen or has no room for it.</summary>
    public bool IsShown => _fader is not { Alpha: 0 };

    private SceneObject? _building;
    private BuildingView? _view;

    /// <summary>The building whose mark this is; null before its panel follows one. A panel follows one building all its life.</summary>
    public SceneObject? Building
    {
        get
        {
            if (_building is null && Owner.Parent is { } root && SceneUIManager.Instance.FollowMap.TryGetValue(root, out var follow))
                (_building, _view) = (follow.Target, follow.Target?.Get<BuildingView>());
            return _building;
        }
    }

    /// <summary>How high the part of the building that takes the pointer reaches, in world units.</summary>
    internal float SolidHeight => Building is { } building ? _solidHeight ??= building.Get<BoxCollider>()?.Size.Y ?? 0 : 0;

    private float? _solidHeight;

    /// <summary>The view of the building whose mark this is.</summary>
    internal BuildingView? View => Building is null ? null : _view;

    public void OnPointerClick(PointerEvent pointer) => Building?.Get<PointerResponser>()?.OnPointerClick(pointer);

    protected override void OnWake() => _fader = Owner.GetOrAdd<Fader>();

    protected override void OnEnable() => CityMarks.Add(this);

    protected override void OnDisable() => CityMarks.Remove(this);

    protected override void OnLateUpdate() => CityMarks.LayOut();

    internal void Show(bool isShown)
    {
        if (_fader is not { } fader || fader.Alpha > 0 == isShown)
            return;
        fader.Alpha = isShown ? 1 : 0;
        fader.BlocksPointer = isShown;
    }

    internal void Stand((Vector2 Offset, float Scale) place)
    {
        var area = Owner.Rect;
        if (Vector2.DistanceSquared(area.AnchoredPosition, place.Offset) > Stillness * Stillness)
            area.AnchoredPosition = place.Offset;
        var scale = new Vector3(place.Scale, place.Scale, 1);
        if (Owner.LocalScale != scale)
            Owner.LocalScale = scale;
    }
}
