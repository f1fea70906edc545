namespace Brellum.Engine;

/// <summary>Where a scene object is, and its place in the hierarchy.</summary>
public class Transform : Component
{
    /// <summary>A move longer than this in one physics step is a teleport and is not smoothed.</summary>
    private const float TeleportDistance = 5f;
    private const long NotSmoothed = -1;

    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool isStale = true;
    private Vector3 positionBeforeStep;
    private Quaternion rotationBeforeStep;
    private long movedInStep = NotSmoothed;

    internal Transform()
    {
    }

    /// <summary>
    /// The world pose has changed, through this transform or an ancestor. Raised once and then not again until the
    /// pose has been read, in the middle of the change: a listener only notes that it has work to do.
    /// </summary>
    public event Action? Moved;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => children;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value != localPosition)
            {
                NoteMove();
                localPosition = value;
                Invalidate();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value != localRotation)
            {
                NoteMove();
                localRotation = Quaternion.Normalize(value);
                Invalidate();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value != localScale)
            {
                localScale = value;
                Invalidate();
            }
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Recompute();
            return worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>How long the local axes are in the world.</summary>
    public Vector3 WorldScale => new(WorldMatrix.X.Length(), WorldMatrix.Y.Length(), WorldMatrix.Z.Length());

    public Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    public Matrix4x4 LocalMatrix => Compose(LocalPosition, localRotation, localScale);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Recompute();
            return ref worldMatrix;
        }
    }

    /// <summary>The pose to draw: what moves in physics steps is shown between its last two poses.</summary>
    public Matrix4x4 DrawMatrix => TrySmooth(out Matrix4x4 smoothed) ? smoothed : WorldMatrix;

    /// <summary>Whether the size is part of the world pose that <see cref="SetParent"/> keeps.</summary>
    private protected virtual bool KeepsWorldScale => true;

    public Vector3 ToWorldPoint(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>The point in this transform's space; the origin while the transform is scaled to nothing.</summary>
    public Vector3 ToLocalPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public Vector3 ToWorldDirection(Vector3 localDirection) => Rotation * localDirection;

    public Vector3 ToLocalDirection(Vector3 worldDirection) => Quaternion.Conjugate(Rotation) * worldDirection;

    /// <summary>Turns in the transform's own space.</summary>
    public void Rotate(Quaternion turn) => LocalRotation *= turn;

    /// <summary>Draws the present pose at once. For teleports made inside a physics step.</summary>
    public void SkipSmoothing() => movedInStep = NotSmoothed;

    public bool IsSelfOrBelow(Transform ancestor) => this == ancestor || (Parent?.IsSelfOrBelow(ancestor) ?? false);

    /// <summary>A destroyed transform stays out of the hierarchy.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || !IsAlive)
        {
            return;
        }

        if (parent?.IsSelfOrBelow(this) == true)
        {
            throw new InvalidOperationException($"'{SceneObject.Name}' cannot be put under itself.");
        }

        (Vector3 position, Quaternion rotation, Vector3 parentScale) = (Position, Rotation, Parent?.WorldScale ?? Vector3.One);
        (long step, Vector3 cameFrom) = (movedInStep, Parent?.ToWorldPoint(positionBeforeStep) ?? positionBeforeStep);
        Relink(parent);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            Vector3 scale = localScale * parentScale / (parent?.WorldScale ?? Vector3.One);
            LocalScale = KeepsWorldScale && float.IsFinite(scale.LengthSquared()) ? scale : localScale;
        }

        // A move that is still being drawn goes on under the new parent, or stepping onto a carrier would jolt.
        movedInStep = keepWorldPose ? step : NotSmoothed;
        positionBeforeStep = step == NotSmoothed ? default : parent?.ToLocalPoint(cameFrom) ?? cameFrom;
        rotationBeforeStep = localRotation;
        SceneObject.RefreshActivation();
    }

    /// <summary>Moves the transform in the hierarchy and nothing else.</summary>
    internal void Relink(Transform? parent)
    {
        Parent?.children.Remove(this);
        Parent?.NoteChildrenChanged();
        parent?.children.Add(this);
        parent?.NoteChildrenChanged();
        Parent = parent;
        SceneObject.Stage?.NoteParent(SceneObject);
        Invalidate();
    }

    /// <summary>A child has come, gone, changed places or been switched on or off.</summary>
    internal virtual void NoteChildrenChanged() { }

    internal virtual Transform CreateCopy() =>
        new() { localPosition = localPosition, localRotation = localRotation, localScale = localScale };

    /// <summary>Marks the world pose of this transform and its descendants as out of date.</summary>
    private protected void Invalidate()
    {
        if (isStale)
        {
            return;
        }

        isStale = true;
        Moved?.Invoke();
        foreach (Transform child in children)
        {
            child.Invalidate();
        }
    }

    private static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        matrix.X *= scale.X;
        matrix.Y *= scale.Y;
        matrix.Z *= scale.Z;
        matrix.Translation = position;
        return matrix;
    }

    private void Recompute()
    {
        if (isStale)
        {
            Matrix4x4 local = LocalMatrix;
            worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
            worldRotation = Parent is null ? localRotation : Parent.worldRotation * localRotation;
            isStale = false;
        }
    }

    private void NoteMove()
    {
        if (SceneObject?.Stage?.Clock is not { IsInStep: true } clock)
        {
            movedInStep = NotSmoothed;
        }
        else if (movedInStep != clock.StepCount)
        {
            movedInStep = clock.StepCount;
            positionBeforeStep = localPosition;
            rotationBeforeStep = localRotation;
        }
    }

    private bool TrySmooth(out Matrix4x4 matrix)
    {
        Matrix4x4 above = default;
        bool isParentSmoothed = Parent?.TrySmooth(out above) ?? false;
        FrameClock? clock = movedInStep == NotSmoothed ? null : SceneObject.Stage?.Clock;
        bool isSmoothed = clock?.StepCount == movedInStep && Vector3.Distance(positionBeforeStep, localPosition) < TeleportDistance;
        if (!isSmoothed)
        {
            matrix = isParentSmoothed ? LocalMatrix * above : default;
            return isParentSmoothed;
        }

        float blend = clock!.StepBlend;
        Vector3 position = Vector3.Lerp(positionBeforeStep, localPosition, blend);
        matrix = Compose(position, Quaternion.Lerp(rotationBeforeStep, localRotation, blend), localScale);
        if (Parent is not null)
        {
            matrix *= isParentSmoothed ? above : Parent.WorldMatrix;
        }

        return true;
    }
}
