namespace Roadstead.Engine.Animation;

/// <summary>Straight segments through one or more points, measured by distance.</summary>
internal sealed class Polyline
{
    private readonly List<Vector3> _points = [];
    private readonly List<float> _distances = [];

    public Polyline(IEnumerable<Vector3> points)
    {
        foreach (var point in points.Where(point => _points.Count == 0 || point != _points[^1]))
        {
            _distances.Add(_points.Count == 0 ? 0 : _distances[^1] + Vector3.Distance(_points[^1], point));
            _points.Add(point);
        }

        ArgumentOutOfRangeException.ThrowIfZero(_points.Count, nameof(points));
    }

    /// <summary>The place at a share of the whole length, and the unit direction there (zero on a line of no length).</summary>
    public (Vector3 Position, Vector3 Heading) At(float share)
    {
        if (_points.Count == 1)
            return (_points[0], Vector3.Zero);

        var distance = share * _distances[^1];
        var found = _distances.BinarySearch(distance);
        var end = Math.Clamp(found < 0 ? ~found : found, 1, _points.Count - 1);
        var along = (distance - _distances[end - 1]) / (_distances[end] - _distances[end - 1]);
        return (Vector3.Lerp(_points[end - 1], _points[end], along), Vector3.Normalize(_points[end] - _points[end - 1]));
    }
}
