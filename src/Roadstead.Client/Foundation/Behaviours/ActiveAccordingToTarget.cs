namespace Roadstead.Client.Foundation;

/// <summary>Switches objects on and off as a target's local position crosses thresholds.</summary>
public sealed class ActiveAccordingToTarget : Component
{
    public CompareInfoCollection[] CompareInfoCollections = [];
    public SceneObject TargetTransform = null!;

    private Vector3? _lastPosition;

    /// <summary>Whether every comparison holds for the position last seen.</summary>
    public bool GetConditionResult(CompareInfoCollection compareInfoCollection)
    {
        var position = _lastPosition ?? TargetTransform.LocalPosition;
        return compareInfoCollection.CompareInfos.All(compare => position[(int)compare.AxisEnum] > compare.Number == compare.IsLargeThan);
    }

    protected override void OnLateUpdate()
    {
        if (_lastPosition is { } last && Positions.AreSame(last, TargetTransform.LocalPosition))
            return;

        _lastPosition = TargetTransform.LocalPosition;
        foreach (var rule in CompareInfoCollections)
            rule.ActionGameObject.SetActive(GetConditionResult(rule) == rule.Active);
    }

    /// <summary>An object, and the comparisons that switch it.</summary>
    public sealed class CompareInfoCollection
    {
        public CompareInfo[] CompareInfos = [];
        public SceneObject ActionGameObject = null!;

        /// <summary>The object's state while all comparisons hold; otherwise it has the opposite one.</summary>
        public bool Active;
    }

    /// <summary>A coordinate must be greater than a number or, without <paramref name="IsLargeThan"/>, at most that number.</summary>
    public sealed record CompareInfo(AxisEnum AxisEnum, bool IsLargeThan, float Number);
}
