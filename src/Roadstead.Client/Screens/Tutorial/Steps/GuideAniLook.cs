namespace Roadstead.Client.Screens;

/// <summary>A step that ends once the player has both panned and zoomed the city camera by hand.</summary>
public sealed class GuideAniLook : GuideAniBase
{
    /// <summary>A frame that changes the height less than this counts as a pan: panning keeps the height.</summary>
    private const float LevelTolerance = 0.0001f;

    /// <summary>How far the camera must have travelled over the ground, in world units: a little more than one tile.</summary>
    public float PanDistance = 3;

    /// <summary>How much the camera's height must have changed, as a natural logarithm: about a tenth, less than one notch.</summary>
    public float ZoomShare = 0.1f;

    private Vector3? _last;
    private float _panned;
    private float _zoomed;
    private bool _isDone;

    public bool HasPanned => _panned >= PanDistance;

    public bool HasZoomed => _zoomed >= ZoomShare;

    protected override void OnEnable() => (_last, _panned, _zoomed, _isDone) = (null, 0, 0, false);

    protected override void OnLateUpdate()
    {
        if (_isDone || Camera.Main?.Owner.Position is not { Y: > 0 } position)
            return;

        if (_last is { } last)
        {
            if (MathF.Abs(position.Y - last.Y) > LevelTolerance)
                _zoomed += MathF.Abs(MathF.Log(position.Y / last.Y));
            else
                _panned += Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(last.X, last.Z));
        }

        _last = position;
        if (HasPanned && HasZoomed)
        {
            _isDone = true;
            Advance();
        }
    }
}
