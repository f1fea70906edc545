/*
 * Supplies the components and assets that other tests load, wire up and watch. Probe writes each
 * callback into its Diary in the order it comes and lets a test hook into frames and physics
 * steps, while its authored fields, with Note and Range, give a loader varied kinds of value to
 * fill. Leash and Knot each declare a reference that may not be null beside Probe's optional ones.
 */
namespace Brellum.Engine.Tests;

/// <summary>A component that keeps a diary of its callbacks and has a field of every authorable kind.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Being static, it outlives a host unless cleared, which SceneTests checks after disposing
    /// one.
    /// </summary>
    public static Action? StaticEvent;

    [Authored] public float Speed = 3f;
    [Authored] public Color Tint;
    [Authored] public Ease Curve;
    [Authored] public Transform? Target;
    [Authored] public Probe? Other;
    [Authored] public List<Transform> Points = [];
    [Authored] public Range Limits = new();
    [Authored] public Note? Note;

    public List<string> Diary { get; } = [];

    public Action? EachFrame { get; set; }

    public Action? EachStep { get; set; }

    /// <summary>
    /// A target assigned before creation shows up by name, as in "create door", so the entry tells
    /// whether references were set in time.
    /// </summary>
    protected override void OnCreate() => Diary.Add($"create{(Target is null ? "" : " " + Target.SceneObject.Name)}");

    protected override void OnEnable() => Diary.Add("enable");

    protected override void OnFirstFrame() => Diary.Add("first");

    protected override void OnPhysicsStep()
    {
        // The entry is written before the hook runs, so it remains even if the hook throws.
        Diary.Add("step");
        EachStep?.Invoke();
    }

    protected override void OnFrame()
    {
        Diary.Add("frame");
        EachFrame?.Invoke();
    }

    protected override void OnLateFrame() => Diary.Add("late");

    protected override void OnDisable() => Diary.Add("disable");

    protected override void OnDestroy() => Diary.Add("destroy");

    protected override void OnAnimationEvent(string text) => Diary.Add($"event {text}");

    internal sealed class Range
    {
        [Authored] public int Low = 1;
        [Authored] public int High = 9;
    }
}

internal sealed class Note : DataAsset
{
    [Authored] public string Words = "";
    [Authored] public Note? Reply;

    protected internal override void OnLoaded()
    {
        // Two words make loading fail with two different exception types: "refuse" with
        // InvalidDataException and "trip" with ArgumentOutOfRangeException. Other words load
        // normally.
        if (Words == "refuse")
        {
            throw new InvalidDataException("Refused.");
        }

        ArgumentOutOfRangeException.ThrowIfEqual(Words, "trip");
    }
}

/// <summary>A component that cannot work without the object it is tied to.</summary>
internal sealed class Leash : Component
{
    /// <summary>
    /// The null! only quiets the compiler. The field is null until something assigns it.
    /// </summary>
    [Authored] public Transform Anchor = null!;
    [Authored] public Knot? Knot;
}

/// <summary>An asset that cannot work without the note it holds.</summary>
internal sealed class Knot : DataAsset
{
    [Authored] public Note Note = null!;
}
