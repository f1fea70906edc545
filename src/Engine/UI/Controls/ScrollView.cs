namespace Brellum.Engine;

/// <summary>Moves a larger element behind its own rectangle by drag and wheel, on real time, gliding on and springing back.</summary>
public class ScrollView : UiElement, IDragTarget, IScrollTarget
{
    private const float UnitsPerNotch = 110f;
    private const float WheelRate = 18f;
    private const float SpringRate = 14f;
    private const float Friction = 3f;
    private const float FrictionPastEnd = 30f;
    private const float VelocityTrackingRate = 20f;
    private const float RestSpeed = 4f;
    private const float RestDistance = 0.1f;

    /// <summary>How far a drag can pull the content past its end.</summary>
    private const float MaxStretch = 140f;

    /// <summary>Stretched over the share of its parent's height that matches what is in view.</summary>
    [Authored] private UiRect? thumb;

    private int? draggingPointer;
    private Vector2 grabOffset;
    private Vector2 lastPosition;
    private Vector2 wheelTravel;

    [Authored] public UiRect Content { get; set; } = null!;

    [Authored] public bool Horizontal { get; set; }

    [Authored] public bool Vertical { get; set; } = true;

    [Authored] public bool Inertia { get; set; } = true;

    /// <summary>The content's speed, in design units a second.</summary>
    public Vector2 Velocity { get; set; }

    bool IDragTarget.NeedsDirection => true;

    private Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    public virtual void OnInitializePotentialDrag(PointerEvent pointer) => Stop();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (draggingPointer is null && Rect.TryScreenToLocal(pointer.Position, out Vector2 point))
        {
            draggingPointer = pointer.Id;
            lastPosition = Content.AnchoredPosition;
            grabOffset = lastPosition - point;
        }
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (draggingPointer == pointer.Id && Rect.TryScreenToLocal(pointer.Position, out Vector2 point))
        {
            Vector2 wanted = Content.AnchoredPosition + ((point + grabOffset - Content.AnchoredPosition) * Axes);
            Vector2 excess = Excess(wanted);
            Vector2 stretch = excess * MaxStretch / (Vector2.Abs(excess) + new Vector2(2f * MaxStretch));
            Content.AnchoredPosition = wanted - excess + stretch;
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (draggingPointer == pointer.Id)
        {
            draggingPointer = null;
        }
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        Vector2 notches = Vertical ? pointer.Wheel : new Vector2(pointer.Wheel.X - pointer.Wheel.Y, 0f);
        Velocity = Vector2.Zero;
        wheelTravel -= notches * Axes * UnitsPerNotch;
        wheelTravel -= Excess(Content.AnchoredPosition + wheelTravel);
    }

    protected override void OnDisable()
    {
        draggingPointer = null;
        Stop();
    }

    protected override void OnLateFrame()
    {
        // The ends depend on the content's size, which items added in this frame have yet to change.
        Host.Current.Ui.LayOut();

        // A drag that an element below has handed on is never ended if that element goes away first.
        if (draggingPointer is { } id && !Host.Current.Pointers.IsDown(id))
        {
            draggingPointer = null;
        }

        float seconds = Clock.RealDeltaTime;
        if (draggingPointer is null)
        {
            Glide(seconds);
        }
        else if (Inertia && seconds > 0f)
        {
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / seconds, Share(VelocityTrackingRate, seconds));
            lastPosition = Content.AnchoredPosition;
        }

        PlaceThumb();
    }

    private static float Share(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);

    private static Vector2 Step(Vector2 distance, float share) => distance.Length() < RestDistance ? distance : distance * share;

    private void Stop()
    {
        Velocity = Vector2.Zero;
        wheelTravel = Vector2.Zero;
    }

    private void Glide(float seconds)
    {
        Vector2 wheelStep = Step(wheelTravel, Share(WheelRate, seconds));
        wheelTravel -= wheelStep;
        Vector2 position = Content.AnchoredPosition + wheelStep + (Velocity * Axes * seconds);
        Vector2 excess = Excess(position);
        Velocity *= 1f - Share(excess == Vector2.Zero ? Friction : FrictionPastEnd, seconds);
        Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity;
        Content.AnchoredPosition = position - Step(excess, Share(SpringRate, seconds));
    }

    /// <summary>How far past its ends the content would be at an anchored position. Content that fits rests by its pivot.</summary>
    private Vector2 Excess(Vector2 position)
    {
        Vector2 corner = ContentCorner() + (position - Content.AnchoredPosition);
        Vector2 spare = Rect.Size - Content.Size;
        Vector2 rest = Vector2.Max(spare, Vector2.Zero) * Content.Pivot;
        return (corner - Vector2.Clamp(corner, rest + Vector2.Min(spare, Vector2.Zero), rest)) * Axes;
    }

    /// <summary>The content's lower left corner, seen from the view's.</summary>
    private Vector2 ContentCorner()
    {
        Vector2 corner = Content.LocalRect.Min - Rect.LocalRect.Min;
        for (Transform? node = Content; node is not null && node != Transform; node = node.Parent)
        {
            corner += node.LocalPosition.XY;
        }

        return corner;
    }

    private void PlaceThumb()
    {
        if (thumb is null)
        {
            return;
        }

        float height = MathF.Max(Content.Size.Y, 1f);
        float below = -ContentCorner().Y;
        thumb.SceneObject.SetActive(height > Rect.Size.Y);
        thumb.AnchorMin = thumb.AnchorMin with { Y = Maths.Clamp01(below / height) };
        thumb.AnchorMax = thumb.AnchorMax with { Y = Maths.Clamp01((below + Rect.Size.Y) / height) };
    }
}
