namespace Brellum.Engine;

/// <summary>A solid shape, or a trigger volume, that follows its transform. Without a <see cref="Engine.Body"/> it is scenery.</summary>
public abstract class Collider : Component
{
    private ColliderProxy? proxy;
    private ConvexShape shape;
    private bool isShapeKnown;

    /// <summary>In the transform's own space.</summary>
    [Authored]
    public Vector3 Center { get; set => Change(ref field, value); }

    /// <summary>A trigger blocks nothing and is missed by casts. It reports the solid colliders of bodies inside it.</summary>
    [Authored]
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>The body on this object or the nearest above it.</summary>
    public Body? Body { get; private set; }

    public ConvexShape Shape
    {
        get
        {
            if (!isShapeKnown)
            {
                shape = Place(Transform.ToWorldPoint(Center), Transform.Rotation, Transform.WorldScale);

                // Only a running collider hears of moves.
                isShapeKnown = IsRunning;
            }

            return shape;
        }
    }

    public Bounds Bounds => Shape.Bounds;

    public bool HasTag(string tag) => SceneObject.HasTag(tag);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, float reach, out CastHit hit) =>
        Cast(origin, 0f, direction.Normalized, reach, out hit);

    internal bool Cast(Vector3 origin, float radius, Vector3 direction, float reach, out CastHit hit)
    {
        bool isHit = Shape.Cast(origin, radius, direction, reach, out float travel, out Vector3 normal);
        hit = isHit ? new CastHit(this, origin + (direction * travel) - (normal * radius), normal, travel) : default;
        return isHit;
    }

    internal void FindBody()
    {
        Body?.Colliders.Remove(this);
        Body = GetComponentInParents<Body>();
        if (IsRunning)
        {
            Body?.Colliders.Add(this);
        }
    }

    protected sealed override void OnEnable()
    {
        proxy ??= new ColliderProxy(this, Host.Current.Physics.Colliders);
        Transform.Moved += NoteChange;
        FindBody();
        NoteChange();
    }

    protected sealed override void OnDisable()
    {
        Transform.Moved -= NoteChange;
        Body?.Colliders.Remove(this);
        NoteChange();
    }

    private protected abstract ConvexShape Place(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (!setting.Equals(value))
        {
            setting = value;
            NoteChange();
        }
    }

    private void NoteChange()
    {
        isShapeKnown = false;
        proxy?.NoteChange();
    }
}
