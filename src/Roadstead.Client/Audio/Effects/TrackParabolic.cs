using Roadstead.Client.Foundation;

namespace Roadstead.Client.Audio;

/// <summary>Throws its object in an arc, right side first, and switches it off where it lands.</summary>
public sealed class TrackParabolic : Component
{
    private const float ShortestFlight = 0.1f;

    private float _apexHeight = 10.5f;
    private float _baseHeight;
    private Vector2 _groundPoint;
    private Vector2 _groundAim;
    private float _groundDistance;
    private float _speed;
    private Action? _actEnd;

    /// <summary>Like <see cref="Fire"/>, for an object that may have no such component yet.</summary>
    public static void FireParabolic(SceneObject bullet, Vector3 sender, Vector3 target, float high, float time, Action? actEnd = null) =>
        bullet.GetOrAdd<TrackParabolic>().Fire(sender, target, high, time, actEnd);

    /// <summary>
    /// Flies for <paramref name="t"/> seconds, rising <paramref name="h"/> above the aim's height, at which both ends lie.
    /// </summary>
    /// <param name="act">Called on landing. Without one, that of an unfinished flight is kept.</param>
    public void Fire(Vector3 vbase, Vector3 vaim, float h, float t, Action? act = null)
    {
        Owner.SetActive(true);
        Owner.Position = vbase;
        (_baseHeight, _apexHeight) = (vaim.Y, h);
        (_groundPoint, _groundAim) = (MathTool.GetVector2(vbase), MathTool.GetVector2(vaim));
        _groundDistance = Vector2.Distance(_groundPoint, _groundAim);
        _speed = _groundDistance / (t > 0 ? t : ShortestFlight);
        _actEnd = act ?? _actEnd;
    }

    protected override void OnUpdate()
    {
        var left = Vector2.Distance(_groundPoint, _groundAim) - _speed * Clock.Delta;
        if (left <= 0)
        {
            Land();
            return;
        }

        _groundPoint = _groundAim + Vector2.Normalize(_groundPoint - _groundAim) * left;
        var last = Owner.Position;
        Owner.Position = new Vector3(_groundPoint.X, _baseHeight + Utility.ArcHeight(_apexHeight, left / _groundDistance), _groundPoint.Y);
        Owner.PointRightAlong(Owner.Position - last);
    }

    private void Land()
    {
        _groundPoint = _groundAim;
        Owner.Position = new Vector3(_groundAim.X, _baseHeight, _groundAim.Y);
        Owner.SetActive(false);
        Utility.SafePostEvent(Interlocked.Exchange(ref _actEnd, null));
    }
}
