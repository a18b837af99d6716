using Roadstead.Client.Foundation;

namespace Roadstead.Client.Audio;

/// <summary>Carries its object along a list of points to an end object in a fixed time, then disables itself.</summary>
public abstract class PointListTrace : Component
{
    /// <summary>World units between the points of a path.</summary>
    public const float PointSpacing = 1;

    /// <summary>When set, its position on enabling replaces <see cref="StartPosition"/>.</summary>
    public SceneObject? StartTransform;

    /// <summary>The trace finishes early when this is gone.</summary>
    public SceneObject? EndTransform;

    public Vector3 StartPosition;
    public Vector3 EndPosition;

    /// <summary>The path, built anew on every enabling.</summary>
    public List<Vector3> CurPostionList = [];

    /// <summary>In seconds of game time.</summary>
    public float Duration = 2;

    /// <summary>Whether the path shifts with the end object when that moves.</summary>
    public bool WhetherTrace;

    public Action? OnFinish;

    private float _startTime;

    /// <summary>Added to every point of the path, but not to the landing.</summary>
    protected virtual Vector3 Offset => Vector3.Zero;

    protected override void OnEnable()
    {
        if (StartTransform.IsAlive())
            StartPosition = StartTransform.Position;
        if (EndTransform.IsAlive())
            EndPosition = EndTransform.Position;
        CurPostionList = Utility.ComputerPointListStraightLine(StartPosition, EndPosition, PointSpacing);
        _startTime = Clock.Time;
    }

    protected override void OnUpdate()
    {
        if (!EndTransform.IsAlive())
        {
            Finish();
            return;
        }

        var drift = WhetherTrace ? EndTransform.Position - EndPosition : Vector3.Zero;
        var elapsed = Clock.Time - _startTime;
        if (elapsed > Duration || Duration <= 0)
        {
            Owner.Position = EndPosition + drift;
            Finish();
            return;
        }

        var index = Math.Min((int)(CurPostionList.Count * elapsed / Duration), CurPostionList.Count - 1);
        Owner.Position = CurPostionList[index] + Offset + drift;
        if (!Positions.AreSame(Owner.Position, EndTransform.Position))
            Owner.LookAt(EndTransform.Position);
    }

    private void Finish()
    {
        Enabled = false;
        Utility.SafePostEvent(OnFinish);
    }
}
