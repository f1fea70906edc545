namespace Brellum.Engine;

/// <summary>
/// Makes the colliders on and below its object one moving thing of unit mass, which triggers notice. The simulation
/// moves its transform and slides it along what it meets, without friction, and never turns it.
/// </summary>
public sealed class Body : Component
{
    /// <summary>The share of a blast that is left after each step.</summary>
    private const float BlastFade = 0.88f;

    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Vector3 queuedImpulse;
    private Vector3 blast;

    /// <summary>A kinematic body goes only where it is put. It pushes others and nothing pushes it.</summary>
    [Authored]
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            Velocity = value ? Vector3.Zero : Velocity;
        }
    }

    [Authored]
    public bool UsesGravity { get; set; } = true;

    public Vector3 Velocity { get; set; }

    public Vector3 Position => Transform.Position;

    /// <summary>What a hovering body stands on. It counts as a contact, although the two do not touch.</summary>
    public Collider? Support { get; set; }

    internal List<Collider> Colliders { get; } = [];

    internal List<Meeting> Meetings { get; } = [];

    internal bool IsListed { get; set; }

    /// <summary>Puts the body there, whatever lies between.</summary>
    public void MoveTo(Vector3 position) => Transform.Position = position;

    /// <summary>Changes the velocity in the next simulation, after the step callbacks have had their say.</summary>
    public void AddImpulse(Vector3 impulse) => queuedImpulse += impulse;

    /// <summary>
    /// Pushes the body away from a point, less with distance and not at all beyond the radius. The push is an impulse in
    /// every step that dies away in about half a second, so a body whose velocity is set in every step feels it too.
    /// </summary>
    public void AddExplosion(float strength, Vector3 center, float radius)
    {
        Vector3 away = (Colliders is [var first, ..] ? first.Shape.Center : Position) - center;
        blast += away.Normalized * (strength * Maths.Fraction(radius, 0f, away.Length()));
    }

    internal void ApplyForces()
    {
        if (!IsKinematic)
        {
            Velocity += queuedImpulse + blast + (UsesGravity ? Gravity * Clock.Step : Vector3.Zero);
        }

        queuedImpulse = Vector3.Zero;
        blast = blast.Length() > Maths.TinyLength ? blast * BlastFade : Vector3.Zero;
    }

    protected override void OnCreate()
    {
        // Colliders that were running before the body was added have not met it yet.
        foreach (Collider collider in SceneObject.GetComponentsInChildren<Collider>())
        {
            collider.FindBody();
        }
    }

    protected override void OnEnable() => Host.Current.Physics.Add(this);
}
