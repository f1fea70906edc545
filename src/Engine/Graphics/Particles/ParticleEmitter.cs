namespace Brellum.Engine;

/// <summary>
/// Gives off particles in a burst, over time or along its way. Playing or stopping it does the same to the emitters below it.
/// </summary>
public sealed class ParticleEmitter : Component
{
    /// <summary>A loop farther than this from the camera gives off nothing.</summary>
    private const float SightRange = 55f;

    /// <summary>A longer move in one frame is a teleport and leaves no trail.</summary>
    private const float TeleportDistance = 3f;

    /// <summary>The fastest travel that a trail has room for, in units a second.</summary>
    private const float TrailSpeed = 12f;

    /// <summary>A burst has room to be played again while its last particles still live.</summary>
    private const int OverlappingBursts = 2;

    [Authored] private bool playsOnEnable;
    [Authored] private bool loops;

    /// <summary>For how long particles are given off. A loop that has a length begins again after it, burst and all.</summary>
    [Authored] private float seconds;
    [Authored] private int burst;
    [Authored] private float perSecond;
    [Authored] private float perUnitMoved;
    [Authored] private bool useRealTime;

    private List<ParticleEmitter> family = [];
    private Particle[] particles = [];
    private int count;
    private float secondsLeft;
    private float owed;
    private Vector3? lastPosition;

    [Authored] public ParticleStyle Style { get; private set; } = null!;

    /// <summary>True while particles are given off. Those already out live on after that.</summary>
    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    internal bool IsAwake { get; set; }

    /// <summary>Starts from the beginning, also when already playing.</summary>
    public void Play()
    {
        foreach (ParticleEmitter emitter in family)
        {
            emitter.Begin();
        }
    }

    public void Stop()
    {
        foreach (ParticleEmitter emitter in family)
        {
            emitter.IsPlaying = false;
        }
    }

    /// <summary>Returns whether there is anything left to do.</summary>
    internal bool Advance(FrameClock clock, Transform? eye, Random dice)
    {
        float deltaTime = useRealTime ? clock.RealDeltaTime : clock.DeltaTime;
        Move(deltaTime);
        if (IsPlaying && !IsRestingFarFrom(eye))
        {
            Emit(deltaTime, dice);
        }

        return IsPlaying || count > 0;
    }

    protected override void OnCreate() => family = SceneObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);

    protected override void OnEnable()
    {
        if (playsOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        IsPlaying = false;
        count = 0;
    }

    private void Begin()
    {
        if (!Enabled || !SceneObject.IsActiveInHierarchy)
        {
            return;
        }

        IsPlaying = true;
        secondsLeft = seconds;
        owed = burst;
        lastPosition = null;
        Host.Current.Particles.Wake(this);
    }

    private bool IsRestingFarFrom(Transform? eye) =>
        loops && eye is not null && Vector3.Distance(eye.Position, Transform.Position) > SightRange + Style.Radius;

    private void Move(float deltaTime)
    {
        if (count == 0)
        {
            return;
        }

        float kept = MathF.Exp(-Style.Drag * deltaTime);
        Vector3 fall = Vector3.Down * (Style.Gravity * deltaTime);
        for (int i = count - 1; i >= 0; i--)
        {
            ref Particle particle = ref particles[i];
            particle.Velocity = (particle.Velocity + fall) * kept;
            particle.Position += particle.Velocity * deltaTime;
            particle.Angle += particle.Spin * deltaTime;
            particle.Age += particle.AgePerSecond * deltaTime;
            if (particle.Age >= 1f)
            {
                particle = particles[--count];
            }
        }
    }

    private void Emit(float deltaTime, Random dice)
    {
        Vector3 position = Transform.DrawMatrix.Translation;
        float moved = Vector3.Distance(lastPosition ?? position, position);
        lastPosition = position;
        owed += (perSecond * deltaTime) + (moved < TeleportDistance ? moved * perUnitMoved : 0f);
        for (; owed >= 1f; owed--)
        {
            Add(Style.Create(dice), position);
        }

        secondsLeft -= deltaTime;
        if (loops && seconds > 0f && secondsLeft <= 0f)
        {
            secondsLeft += seconds;
            owed += burst;
        }

        IsPlaying = loops || secondsLeft > 0f;
    }

    private void Add(Particle particle, Vector3 origin)
    {
        if (particles.Length == 0)
        {
            float rate = perSecond + (perUnitMoved * TrailSpeed);
            particles = new Particle[(burst * OverlappingBursts) + (int)MathF.Ceiling(rate * Style.LongestLife)];
        }

        particle.Position = origin + Transform.ToWorldDirection(particle.Position);
        particle.Velocity = Transform.ToWorldDirection(particle.Velocity);
        if (count < particles.Length)
        {
            particles[count++] = particle;
        }
    }
}
