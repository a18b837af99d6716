namespace Roadstead.Client.Foundation;

/// <summary>Maps one coordinate of one object linearly, without clamping, onto one coordinate of another.</summary>
public sealed class ChangeTransformAccordingToTarget : Component
{
    /// <summary>What is read. The two ends of its range must differ.</summary>
    public FollowChangeInfo FollowInfo = new();

    /// <summary>What is written.</summary>
    public FollowChangeInfo ChangeInfo = new();

    private float _lastValue;

    public float GetCurrentValue() => FollowInfo.Vector[(int)FollowInfo.AxisEnum];

    /// <summary>Writes the value that the last one read maps to.</summary>
    public void SetCurrentValue()
    {
        var vector = ChangeInfo.Vector;
        vector[(int)ChangeInfo.AxisEnum] = GetComputedValue(_lastValue);
        ChangeInfo.Vector = vector;
    }

    public float GetComputedValue(float lastValue) =>
        float.Lerp(ChangeInfo.Range.X, ChangeInfo.Range.Y, (lastValue - FollowInfo.Range.X) / (FollowInfo.Range.Y - FollowInfo.Range.X));

    protected override void OnLateUpdate() => Utility.SetValueAndSendChangeEvent(GetCurrentValue(), ref _lastValue, SetCurrentValue);

    /// <summary>One coordinate of an object's placement, and a range of its values.</summary>
    public sealed class FollowChangeInfo
    {
        public SceneObject Transform = null!;
        public TransformEnum TransformEnum;
        public AxisEnum AxisEnum;
        public bool IsLocal;

        /// <summary>From x to y. Rotations are in degrees.</summary>
        public Vector2 Range;

        internal Vector3 Vector
        {
            get => TransformEnum switch
            {
                TransformEnum.Position => IsLocal ? Transform.LocalPosition : Transform.Position,
                TransformEnum.Rotation => IsLocal ? Transform.LocalAngles : Transform.Angles,
                TransformEnum.Scale => IsLocal ? Transform.LocalScale : Transform.WorldScale,
                _ => throw new ArgumentOutOfRangeException(nameof(TransformEnum)),
            };
            set => _ = TransformEnum switch
            {
                TransformEnum.Position => IsLocal ? Transform.LocalPosition = value : Transform.Position = value,
                TransformEnum.Rotation => IsLocal ? Transform.LocalAngles = value : Transform.Angles = value,
                TransformEnum.Scale => IsLocal ? Transform.LocalScale = value : Transform.WorldScale = value,
                _ => throw new ArgumentOutOfRangeException(nameof(TransformEnum)),
            };
        }
    }
}
