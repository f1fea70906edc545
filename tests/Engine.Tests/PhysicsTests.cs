/*
 * Checks casts, contacts and triggers against real colliders in a running TestHost. The helpers
 * Place, Make and Tilted build the shapes, and Listener records the callbacks that reach its
 * object. xUnit makes a new instance for each case, so each one starts with its own host and
 * Dispose ends it. Casts are checked right after a change, while contacts and triggers need the
 * host to run before their events can be read.
 */
namespace Brellum.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestHost host = new();

    public static TheoryData<string> Kinds => ["box", "sphere", "capsule", "cylinder"];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The reference is a slow march along the same line that asks only for the gap to the shape.
    /// It shares GapTo with the shape but not the cast's way of finding the hit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Casts_stop_where_a_fine_march_first_touches_the_shape(string kind)
    {
        Collider target = Tilted(kind);
        var dice = new Random(3);
        Vector3 Point() => new Vector3(dice.NextSingle(), dice.NextSingle(), dice.NextSingle()) - new Vector3(0.5f);
        for (int i = 0; i < 200; i++)
        {
            // The start lies 8 units from the centre and the aim up to 2.5 off it on each axis, so
            // some casts can hit and others miss.
            Vector3 origin = target.Shape.Center + (Point().Normalized * 8f);
            Vector3 direction = (target.Shape.Center + (Point() * 5f) - origin).Normalized;
            // Even rounds cast a bare ray with radius 0, odd ones a sphere of 0.4.
            float radius = i % 2 * 0.4f;
            float marched = 0f;
            while (marched < 16f && target.Shape.GapTo(origin + (direction * marched)).Distance > radius)
            {
                marched += 0.005f;
            }

            Assert.Equal(marched < 16f, Physics.CastSphere(origin, radius, direction, 16f, LayerMask.All, out CastHit hit));
            if (marched < 16f)
            {
                // The march overshoots by up to one step of 0.005, which the tolerance of 0.01 has
                // to cover.
                Assert.Equal(marched, hit.Distance, 0.01f);
                // The hit point lies on the shape itself, not at the centre of the cast sphere,
                // which is still a radius away.
                Assert.Equal(0f, target.Shape.GapTo(hit.Point).Distance, 0.001f);
                Assert.True(target.Bounds.Grown(0.001f).Contains(hit.Point));
                Assert.True(Vector3.Dot(hit.Normal, direction) < 0f);
            }
        }
    }

    [Fact]
    public void A_cast_sees_the_nearest_solid_on_its_layers_as_it_is_right_now()
    {
        Collider floor = Place<BoxCollider>(Vector3.Zero);
        Collider upper = Place<BoxCollider>(Vector3.Up * 3f);
        // From the top down the ray has to pass over the box it starts in, one on a layer outside
        // the mask and this trigger, before it meets upper at height 3.
        Place<BoxCollider>(Vector3.Up * 6f).IsTrigger = true;
        Place<BoxCollider>(Vector3.Up * 8f).SceneObject.Layer = Layers.IndexOf("Agent");
        Place<BoxCollider>(Vector3.Up * 10f);
        LayerMask solids = LayerMask.Parse("Default, Character");
        Collider? Below() => Physics.CastRay(Vector3.Up * 10f, Vector3.Down, float.PositiveInfinity, solids, out CastHit hit)
            ? hit.Collider
            : null;

        Assert.Same(upper, Below());
        upper.Transform.Position += Vector3.Right * 50f;
        // No frame runs between a change and the next cast, so a cast that used positions from the
        // last step would still find upper.
        Assert.Same(floor, Below());
        floor.Enabled = false;
        Assert.Null(Below());
        // The object stays 50 units to the right. Only the collider's own offset brings the box
        // back under the ray.
        upper.Center = Vector3.Left * 50f;
        Assert.Same(upper, Below());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_falling_body_comes_to_rest_and_reports_one_contact(string kind)
    {
        Collider floor = Place<CylinderCollider>(Vector3.Down * 0.5f);
        floor.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        // The listener sits on the floor, so this also shows that the collider without a body
        // hears of the contact.
        Listener heard = floor.SceneObject.AddComponent<Listener>();
        Collider falling = Make(kind, new Vector3(1f, 30f, 2f));
        Body body = falling.SceneObject.AddComponent<Body>();

        host.Run(4f);
        Assert.Equal(0f, falling.Bounds.Min.Y, 0.03f);
        Assert.Equal(1f, body.Position.X, 0.05f);
        body.AddImpulse(Vector3.Up * 5f);
        host.Run(0.2f);
        // One pair of events means that the contact neither broke nor was renewed while the body
        // settled. A bounce or a flicker at rest would add more.
        Assert.Equal(["touch", "part"], heard.Events);
    }

    [Fact]
    public void A_trigger_follows_an_agent_across_teleports_resizing_and_destruction()
    {
        Collider trigger = Place<BoxCollider>(Vector3.Zero);
        trigger.IsTrigger = true;
        Listener heard = trigger.SceneObject.AddComponent<Listener>();
        CapsuleCollider agent = Place<CapsuleCollider>(Vector3.Right * 40f);
        agent.SceneObject.Layer = Layers.IndexOf("Agent");
        agent.SceneObject.AddComponent<Body>(body => body.IsKinematic = true);
        // This solid box overlaps the trigger throughout but has no body, and the expected events
        // leave no room for one from it.
        Place<BoxCollider>(Vector3.Zero);

        // The agent enters at 0.9 along one axis, stays inside while resized, leaves past the
        // corner with 0.9 on both axes, enters again at the centre and exits by being destroyed.
        Action[] moves =
        [
            () => agent.Transform.Position = Vector3.Right * 0.9f,
            () => agent.Height = 1.5f,
            () => agent.Transform.Position = new Vector3(0.9f, 0f, 0.9f),
            () => agent.Transform.Position = Vector3.Zero,
            agent.SceneObject.Destroy,
        ];
        foreach (Action move in moves)
        {
            move();
            host.Run(0.1f);
        }

        Assert.Equal(["enter", "exit", "enter", "exit"], heard.Events);
        // Three of the five moves leave the agent inside. Each lasts 0.1 seconds, which is 5
        // physics steps, so 3 times 5 gives 15.
        Assert.Equal(15, heard.Stays);
    }

    [Fact]
    public void Steps_among_moving_colliders_allocate_nothing()
    {
        Place<BoxCollider>(Vector3.Down).Size = new Vector3(500f, 1f, 500f);
        Place<BoxCollider>(Vector3.Zero).IsTrigger = true;
        Body body = Place<CapsuleCollider>(Vector3.Up).SceneObject.AddComponent<Body>();
        Body platform = Place<BoxCollider>(Vector3.Up * 5f).SceneObject.AddComponent<Body>(added => added.IsKinematic = true);
        long Run()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 300; i++)
            {
                platform.MoveTo(new Vector3(i, 5f, 0f));
                host.RunFrames();
                Physics.CastSphere(body.Position, 0.3f, Vector3.Down, 2f, LayerMask.All, out _);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first run lets buffers grow and code compile. Only the second, which also sends the
        // platform back to its start, has to allocate nothing.
        Run();
        Assert.Equal(0, Run());
    }

    private static T Place<T>(Vector3 position) where T : Collider, new()
    {
        var sceneObject = new SceneObject(typeof(T).Name);
        // The position is set before the collider is added, so the collider starts out in its
        // place.
        sceneObject.Transform.Position = position;
        return sceneObject.AddComponent<T>();
    }

    /// <summary>
    /// A kind that is not named here becomes a cylinder, so a new entry in Kinds needs its own arm.
    /// </summary>
    private static Collider Make(string kind, Vector3 position) => kind switch
    {
        "box" => Place<BoxCollider>(position),
        "sphere" => Place<SphereCollider>(position),
        "capsule" => Place<CapsuleCollider>(position),
        _ => Place<CylinderCollider>(position),
    };

    /// <summary>
    /// Distance from the origin, a turn on three axes and uneven scale together expose a cast that
    /// skips part of the transform.
    /// </summary>
    private static Collider Tilted(string kind)
    {
        Collider collider = Make(kind, new Vector3(40f, 200f, -30f));
        collider.Transform.EulerAngles = new Vector3(20f, 50f, 10f);
        collider.Transform.LocalScale = new Vector3(3f, 2f, 2.5f);
        return collider;
    }

    private sealed class Listener : Component
    {
        public List<string> Events { get; } = [];

        public int Stays { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Events.Add("enter");

        protected override void OnTriggerStay(Collider other) => Stays++;

        protected override void OnTriggerExit(Collider other) => Events.Add("exit");

        protected override void OnContactEnter(Collider other) => Events.Add("touch");

        protected override void OnContactExit(Collider other) => Events.Add("part");
    }
}
