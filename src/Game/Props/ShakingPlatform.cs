/// <summary>Shakes once the player touches it, falls, and comes back.</summary>
public sealed class ShakingPlatform : InteractableObject
{
    /// <summary>The shake's own clock runs at this share of game time.</summary>
    private const float ShakeClockRate = 0.25f;

    [Authored] private float shakeDuration = 2f;
    [Authored] private float inactiveDuration = 3f;
    [Authored] private float activeDuration = 5f;
    [Authored] private Vector3 shakeAmount = new(0.1f, 0f, 0.1f);
    private Vector3 originalPosition;
    private Quaternion originalRotation;
    private Body rb = null!;
    private bool hasInteracted;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        originalPosition = Transform.Position;
        originalRotation = Transform.Rotation;
        rb = RequireComponent<Body>();
    }

    protected override void OnPlayerCollision()
    {
        if (!hasInteracted)
        {
            // Stays set until Reactivate, so touching the platform again cannot start a second
            // shake in the same cycle.
            hasInteracted = true;
            StartRoutine(Shake());
        }
    }

    /// <summary>
    /// Stepping off does not stop a shake that has begun.
    /// </summary>
    protected override void OnPlayerNoCollision()
    {
    }

    private IEnumerator<Wait> Shake()
    {
        // The clock gains a quarter of each frame's time, so the default duration of 2 lasts about
        // 8 s of play.
        for (float time = 0f; time < shakeDuration; time += Clock.DeltaTime * ShakeClockRate)
        {
            // Offsets start from the original position, not the current one, so the shaking cannot
            // add up to a drift.
            Transform.Position = originalPosition + (Rng.InsideUnitSphere * shakeAmount);
            yield return Wait.NextFrame;
        }

        SetFalling(true);
        // Both delays count from the start of the fall: by default the platform hides after 3 s
        // and returns after 5 s. If activeDuration were the shorter, Deactivate would come last
        // and leave it hidden.
        CallAfter(activeDuration, Reactivate);
        CallAfter(inactiveDuration, Deactivate);
    }

    private void Deactivate()
    {
        SceneObject.SetActive(false);
        VFXManager.Instance?.SpawnVFX("FallingRock", Transform.Position);
    }

    private void Reactivate()
    {
        SceneObject.SetActive(true);
        Transform.Position = originalPosition;
        Transform.Rotation = originalRotation;
        SetFalling(false);
        hasInteracted = false;
    }

    private void SetFalling(bool isFalling)
    {
        // The body is either kinematic, and held in place, or falling under gravity.
        rb.UsesGravity = isFalling;
        rb.IsKinematic = !isFalling;
    }
}
