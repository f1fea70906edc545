/*
 * Animates an icon in two legs. Jump hops to a random landing spot, and its completion starts the
 * second tween, a flight in JumpMove or a fade in JumpFade. The caller's finish goes to that
 * second tween, so it runs after both legs, and recycling the icon is left to the caller.
 */
using DARovozirev;

/// <summary>A pooled icon that hops to a spot nearby and then flies on or fades, all on real time.</summary>
public sealed class JumpIcon : RecyclableObject
{
    [Authored] private Image iconImage = null!;
    [Authored] private float jumpPower = 50f;
    [Authored] private float jumpRange = 100f;

    public void SetIcon(Sprite? icon, bool setNative)
    {
        iconImage.Sprite = icon;
        if (setNative)
        {
            // This replaces the size, so a SetSize has to come afterwards.
            iconImage.SizeToSprite();
        }
    }

    public void SetSize(Vector2 size) => iconImage.Rect.SizeDelta = size;

    public void Jump(Vector3 initPos, float timeJump, Action? finish)
    {
        // A reused icon may still be transparent from JumpFade.
        iconImage.SetAlpha(1f);
        Transform.Position = initPos;
        Vector3 landing = initPos.GetRandomInRange(jumpRange, jumpRange, 0f);
        Transform.TweenJump(landing, jumpPower, timeJump).OnRealTime().OnComplete(finish);
    }

    public void JumpMove(Vector3 initPos, Vector3 targetPos, float timeJump, float timeMove, Action? finish) =>
        Jump(initPos, timeJump, () => Transform.TweenPosition(targetPos, timeMove).OnRealTime().OnComplete(finish));

    public void JumpFade(Vector3 initPos, float timeJump, float timeFade, Action? finish) =>
        Jump(initPos, timeJump, () => iconImage.TweenAlpha(0f, timeFade).OnRealTime().OnComplete(finish));
}
