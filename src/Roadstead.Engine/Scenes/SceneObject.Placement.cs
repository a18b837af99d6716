namespace Roadstead.Engine.Scenes;

// Axes are left-handed with y up. The world matrix is worked out only when it is read after a change.
public sealed partial class SceneObject
{
    private Matrix4x4 _worldMatrix;
    private bool _isMatrixCurrent;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            Place(ref field, value);
            ExistingRect?.OwnerMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set => Place(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Place(ref field, value);
    } = Vector3.One;

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalAngles
    {
        get => LocalRotation.ToAngles();
        set => LocalRotation = Rotations.FromAngles(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * Mirrored(LocalRotation, Parent.WorldScale);
        set => LocalRotation = Parent is null ? value : Mirrored(Quaternion.Inverse(Parent.Rotation) * value, Parent.WorldScale);
    }

    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The product of the scales down to this object: exact unless a turned child sits under an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set
        {
            var outer = Parent?.WorldScale ?? Vector3.One;
            LocalScale = outer.X * outer.Y * outer.Z == 0 ? value : value / outer;
        }
    }

    public Vector3 Forward => Vector3.Transform(Axis.Forward, Rotation);

    public Vector3 Right => Vector3.Transform(Axis.Right, Rotation);

    public Vector3 Up => Vector3.Transform(Axis.Up, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (!_isMatrixCurrent)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                _isMatrixCurrent = true;
            }

            return ref _worldMatrix;
        }
    }

    /// <summary>Sets the local position and returns this object, for trees written as one expression.</summary>
    public SceneObject At(float x, float y, float z)
    {
        LocalPosition = new Vector3(x, y, z);
        return this;
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>The origin when this object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint, Vector3? up = null) => Rotation = Rotations.Facing(worldPoint - Position, up);

    /// <summary>The same turn as seen from outside a scale that flips some axes.</summary>
    private static Quaternion Mirrored(Quaternion turn, Vector3 scale)
    {
        var sign = Vector3.CopySign(Vector3.One, scale);
        return new Quaternion(turn.X * sign.Y * sign.Z, turn.Y * sign.X * sign.Z, turn.Z * sign.X * sign.Y, turn.W);
    }

    private void Place<T>(ref T part, T value) where T : struct, IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        MarkMoved();
    }

    private void MarkMoved()
    {
        // A stale matrix implies stale matrices all the way down.
        if (!_isMatrixCurrent)
            return;

        _isMatrixCurrent = false;
        Notify(static component => component.OnMoved());
        foreach (var child in _children)
            child.MarkMoved();
    }
}
