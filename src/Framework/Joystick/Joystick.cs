/// <summary>An on-screen stick: turns a pointer's offset from the middle of its base into a 2D input.</summary>
public class Joystick : UiElement, IPressTarget, IDragTarget
{
    /// <summary>Half the angle within which a direction counts as straight along an axis.</summary>
    private const float SnapDegrees = 22.5f;

    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>
    /// In radii of the background: at 1 the handle's centre can reach the edge. It scales only the
    /// drawn handle, not the reported input.
    /// </summary>
    [Authored] private float handleRange = 1f;
    /// <summary>
    /// A share of the radius, compared with the length of the input.
    /// </summary>
    [Authored] private float deadZone;
    [Authored] private AxisOptions axisOptions;
    [Authored] private bool snapX;
    [Authored] private bool snapY;
    [Authored] private UiRect background = null!;
    [Authored] private UiRect handle = null!;
    private UiRect baseRect = null!;
    private Canvas? canvas;
    private Camera? cam;
    /// <summary>
    /// The offset in radii, before snapping. HandleInput changes it in place.
    /// </summary>
    private Vector2 input;

    public Action? OnPointerUpCallBack { get; set; }

    public Action? OnDragCallBack { get; set; }

    public Action? OnPointerDownCallBack { get; set; }

    public float Horizontal => snapX ? SnapFloat(input.X, AxisOptions.Horizontal) : input.X;

    public float Vertical => snapY ? SnapFloat(input.Y, AxisOptions.Vertical) : input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    public float HandleRange { get => handleRange; set => handleRange = MathF.Abs(value); }

    public float DeadZone { get => deadZone; set => deadZone = MathF.Abs(value); }

    public AxisOptions AxisOptions { get => axisOptions; set => axisOptions = value; }

    public bool SnapX { get => snapX; set => snapX = value; }

    public bool SnapY { get => snapY; set => snapY = value; }

    /// <summary>
    /// Can run more than once: OnCreate calls it, and so does
    /// ControlPositionJoyStick.SetMainJoyStick.
    /// </summary>
    public virtual void SetUp()
    {
        // Assigning the authored values through the setters makes negative ones positive.
        HandleRange = handleRange;
        DeadZone = deadZone;
        baseRect = Rect;
        canvas = GetComponentInParents<Canvas>();
        if (canvas is null)
        {
            Log.Error("The Joystick is not placed inside a canvas");
        }

        background.Pivot = Middle;
        handle.AnchorMin = handle.AnchorMax = handle.Pivot = Middle;
        handle.AnchoredPosition = Vector2.Zero;
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        // A press counts as a first drag, so the input is already set when the press callback
        // runs.
        OnDrag(pointer);
        OnPointerDownCallBack?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Runs before the new input is worked out, so a listener that reads Direction here gets
        // the previous value.
        OnDragCallBack?.Invoke();
        if (canvas is null)
        {
            return;
        }

        cam = canvas.RenderCamera;
        Vector2 radius = background.Size / 2f;
        // The radius is scaled to screen pixels: with a radius of 50 and a scale of 2, a pointer
        // 60 pixels to the right gives 60 / 100 = 0.6.
        input = (pointer.Position - canvas.ToScreenPoint(background.Position)) / (radius * canvas.ScaleFactor);
        // The unused axis is dropped before the length is taken, so dead zone and limit act on the
        // reported axis alone.
        input = axisOptions switch
        {
            AxisOptions.Horizontal => input with { Y = 0f },
            AxisOptions.Vertical => input with { X = 0f },
            _ => input,
        };
        HandleInput(input.Length(), input.Normalized, radius, cam);
        handle.AnchoredPosition = input * radius * handleRange;
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        // Runs before the reset, so a listener can still read the last direction.
        OnPointerUpCallBack?.Invoke();
        input = Vector2.Zero;
        handle.AnchoredPosition = Vector2.Zero;
    }

    public float SnapFloat(float value, AxisOptions snapAxis)
    {
        // With a single axis there is no diagonal to tell apart, so just the sign remains: 0.3
        // becomes 1.
        if (value == 0f || axisOptions != AxisOptions.Both)
        {
            return MathF.Sign(value);
        }

        // The angle from straight up decides which axes count. Input (0.2, 0.9) is about 12.5
        // degrees off, so horizontal gives 0 and vertical 1; at 45 degrees both give their sign.
        float angle = new Vector3(input, 0f).AngleTo(Vector3.Up);
        return snapAxis switch
        {
            AxisOptions.Horizontal => angle is < SnapDegrees or > 180f - SnapDegrees ? 0f : MathF.Sign(value),
            AxisOptions.Vertical => angle is > 90f - SnapDegrees and < 90f + SnapDegrees ? 0f : MathF.Sign(value),
            _ => value,
        };
    }

    /// <summary>
    /// Moves the origin from the pivot to the background's anchor: with pivot 0.5, anchor 0 and
    /// size 200, the local point 0 becomes 100 on each axis.
    /// </summary>
    public Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition) => baseRect.TryScreenToLocal(screenPosition, out Vector2 point)
        ? point + ((baseRect.Pivot - background.AnchorMax) * baseRect.Size)
        : Vector2.Zero;

    protected override void OnCreate() => SetUp();

    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? cam)
    {
        // A length equal to the dead zone still counts as rest. Lengths between it and 1 stay
        // unscaled, so with 0.2 the input jumps from 0 to just over 0.2.
        if (magnitude <= deadZone)
        {
            input = Vector2.Zero;
        }
        else if (magnitude > 1f)
        {
            input = normalised;
        }
    }
}
