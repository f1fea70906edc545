namespace Brellum.Engine;

/// <summary>Moves the named joints below its object through the states of a graph, driven by named parameters.</summary>
public sealed class AnimationController : Component
{
    private const float GoldenRatio = 0.618034f;

    /// <summary>An object no farther than this behind the camera may still reach into the picture.</summary>
    private const float SightMargin = 2f;

    [Authored] private AnimationGraph graph = null!;
    [Authored] private bool useRealTime;

    /// <summary>Each copy starts up to this many seconds into its first states, so that a crowd does not move as one.</summary>
    [Authored] private float stagger;

    /// <summary>
    /// If given, joints are only moved while the object is this near to the camera and not behind it. States always go on.
    /// </summary>
    [Authored] private float? poseRange;

    private readonly Action<string> raise;
    private float[]? parameters;
    private Vector3[] offsets = [];
    private LayerPlayback[] layers = [];
    private List<Dangle> dangles = [];
    private Skeleton? skeleton;

    public AnimationController() => raise = Raise;

    /// <summary>The state that the first layer is in or is fading into.</summary>
    public string StateName => layers[0].StateName;

    private float[] Parameters => parameters ??= new float[graph.Kinds.Length];

    /// <summary>The key of a parameter's name: its FNV-1a hash, the same in every run.</summary>
    public static int KeyOf(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
        {
            hash = unchecked((hash ^ letter) * 16777619);
        }

        return unchecked((int)hash);
    }

    public void Set(int key, int value) => Parameters[Find(key, ParameterKind.Integer)] = value;

    public void Set(int key, float value) => Parameters[Find(key, ParameterKind.Float)] = value;

    public void Fire(int key) => Parameters[Find(key, ParameterKind.Trigger)] = 1f;

    /// <summary>The value of a parameter of any kind; 1 for a trigger that has just been fired.</summary>
    public float Read(int key) => Parameters[Find(key, null)];

    internal void Advance(FrameClock clock, Transform? eye)
    {
        float deltaTime = useRealTime ? clock.RealDeltaTime : clock.DeltaTime;
        float[] values = Parameters;
        foreach (LayerPlayback layer in layers)
        {
            layer.Advance(values, deltaTime, raise);
        }

        for (int i = 0; i < values.Length; i++)
        {
            if (graph.Kinds[i] == ParameterKind.Trigger)
            {
                values[i] = 0f;
            }
        }

        if (IsSeenFrom(eye))
        {
            Pose(deltaTime);
        }
    }

    protected override void OnCreate()
    {
        offsets = new Vector3[graph.Channels.Count];
        layers = Array.ConvertAll(graph.Layers, layer => new LayerPlayback(layer));
        dangles = SceneObject.GetComponentsInChildren<Dangle>();
    }

    protected override void OnEnable()
    {
        float startTime = stagger * (InstanceId % 1000 * GoldenRatio % 1f);
        foreach (LayerPlayback layer in layers)
        {
            layer.Restart(startTime);
        }

        Host.Current.Animations.Add(this);
    }

    protected override void OnDisable() => Host.Current.Animations.Remove(this);

    /// <summary>Tells the components on this object, in their order, that a clip has passed an event.</summary>
    private void Raise(string text)
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].CallAnimationEvent(text);
        }
    }

    private bool IsSeenFrom(Transform? eye)
    {
        if (eye is null || poseRange is not { } range)
        {
            return true;
        }

        Vector3 offset = Transform.Position - eye.Position;
        return offset.LengthSquared() < range * range && Vector3.Dot(offset, eye.Forward) > -SightMargin;
    }

    private void Pose(float deltaTime)
    {
        Array.Clear(offsets);
        foreach (LayerPlayback layer in layers)
        {
            layer.AddTo(offsets, Parameters);
        }

        skeleton ??= new Skeleton(Transform, graph.Channels);
        skeleton.Apply(offsets);
        foreach (Dangle dangle in dangles)
        {
            dangle.Advance(deltaTime);
        }
    }

    private int Find(int key, ParameterKind? kind)
    {
        int index = graph.IndexOf(key);
        bool isThere = index >= 0 && (kind is null || kind == graph.Kinds[index]);
        return isThere ? index : throw new ArgumentException($"{graph} has no such {kind} parameter.", nameof(key));
    }
}
