using DARovozirev.Audio;

/// <summary>Sounds what happens to the player: landings, the harder the louder, splashes, bubbles and teleports.</summary>
public sealed class PlayerSounds : Component
{
    /// <summary>Slower than this is a step down, not a landing.</summary>
    private const float SoftestLandingSpeed = 3f;
    private const float HardestLandingSpeed = 18f;

    /// <summary>No run, throw or fall covers this much in one physics step.</summary>
    private const float TeleportDistance = 4f;

    [Authored] private AudioSource landing = null!;
    [Authored] private AudioClip? splash;
    [Authored] private AudioClip? bubble;
    [Authored] private AudioClip? teleport;
    private PlayerController player = null!;
    private Mover mover = null!;
    private Vector3 lastPosition;
    private float fallSpeed;
    private bool wasActivated;

    protected override void OnCreate()
    {
        player = RequireComponent<PlayerController>();
        mover = RequireComponent<Mover>();
    }

    protected override void OnPhysicsStep()
    {
        if (player.IsGrounded && fallSpeed > SoftestLandingSpeed)
        {
            SoundLanding();
        }

        if (wasActivated && Vector3.Distance(Transform.Position, lastPosition) > TeleportDistance)
        {
            AudioManager.Ins.PlaySFX(teleport);
        }

        fallSpeed = -player.MinFallVelocityY;
        lastPosition = Transform.Position;
        wasActivated = player.IsActivated;
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.GetComponent<Bubble>() is not null)
        {
            AudioManager.Ins.PlaySFX(bubble);
        }
    }

    private void SoundLanding()
    {
        if (mover.sensor.GetCollider()?.GetComponent<DeadWater>() is not null)
        {
            AudioManager.Ins.PlaySFX(splash);
            return;
        }

        landing.Volume = fallSpeed / HardestLandingSpeed;
        landing.Play();
    }
}
