using DARovozirev.Animation;

/// <summary>Shakes its object, each shake fading out before the next.</summary>
public sealed class ShakingAnim : LoopingAnim
{
    private const int SwingsPerSecond = 10;
    private const float RandomDegrees = 90f;

    [Authored] private float timeDo;
    [Authored] private float strength;

    private Vector3 rootPosition;
    private Tween? shake;

    public override bool MustStartInEnable => false;

    public override void Play()
    {
        // A shake that began in the middle of another would stay off centre.
        if (shake is { IsActive: true })
        {
            Stop();
        }

        shake = Transform.TweenShake(timeDo, strength, SwingsPerSecond, RandomDegrees).WithEase(Ease.Linear).Looping();
    }

    public override void Stop()
    {
        shake?.Kill();
        Transform.LocalPosition = rootPosition;
    }

    protected override void OnCreate() => rootPosition = Transform.LocalPosition;
}
