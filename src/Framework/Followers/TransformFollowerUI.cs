/*
 * Moves its rectangle in every late frame to the canvas position that TransformFollowerManager
 * computes for a world point. The setup methods return the element so that calls can be chained;
 * target and parent must be set before ResetPos, which places it at once.
 */
namespace DARovozirev.GUI;

/// <summary>A pooled screen element that stays over a world point.</summary>
public class TransformFollowerUI : RecyclableObject
{
    private static readonly Vector2 ParkingPlace = new(100f, 100f);

    /// <summary>Stays over the place where the target was when it was set.</summary>
    [Authored] private bool notFollowByTransform;
    private UiRect rect = null!;
    private Transform? target;
    private UiRect parent = null!;
    private Vector2 targetAnchorPos;
    private Vector3 targetPosition;

    public TransformFollowerUI SetFollowTarget(Transform target)
    {
        this.target = target;
        // Kept for notFollowByTransform, where later movement or loss of the target no longer
        // matters.
        targetPosition = target.Position;
        return this;
    }

    public TransformFollowerUI SetParent(UiRect parent)
    {
        this.parent = parent;
        return this;
    }

    public TransformFollowerUI ResetTransform()
    {
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        return this;
    }

    public TransformFollowerUI ResetPos()
    {
        Follow();
        return this;
    }

    public Vector2 GetAnchorPos()
    {
        if (notFollowByTransform)
        {
            return TransformFollowerManager.Ins.GetAnchorPos(parent, targetPosition);
        }

        // The target may be destroyed while the follower is still in use; the follower then goes
        // to a fixed anchored position instead of reading a dead transform.
        return target is { IsAlive: true } ? TransformFollowerManager.Ins.GetAnchorPos(parent, target.Position) : ParkingPlace;
    }

    public void Follow()
    {
        targetAnchorPos = GetAnchorPos();
        rect.AnchoredPosition = targetAnchorPos;
    }

    public float GetRightZAngle(Vector3 direction) => direction.GetRightZAngle();

    protected override void OnCreate() => rect = RequireComponent<UiRect>();

    /// <summary>
    /// Takes the parent from the hierarchy, replacing what SetParent stored; a parent of another
    /// type makes the cast throw.
    /// </summary>
    protected override void OnFirstFrame() => parent = (UiRect)rect.Parent!;

    protected override void OnLateFrame() => Follow();
}
