/// <summary>The touch area that puts the stick under the finger, and announces the move input in every frame.</summary>
public class ControlPositionJoyStick : UiElement, IPressTarget, IDragTarget
{
    /// <summary>
    /// A squared length, so it stands for an input of about 0.32.
    /// </summary>
    private const float IdleLengthSquared = 0.1f;

    [Authored] private Joystick _mJoyStick = null!;
    [Authored] private bool disableWhenNotUse;
    [Authored] private SceneObject? tutorial;
    private InputAction? moveInput;

    /// <summary>
    /// Static, so a subscriber stays referenced until it unsubscribes.
    /// </summary>
    public static event Action<Vector2>? OnChangeMoveInput;

    public static event Action? OnStartTouch;

    protected UiRect JoyStickParent { get; private set; } = null!;

    protected UiRect JoyStickRect { get; private set; } = null!;

    protected PointerRouter eventSystem { get; private set; } = null!;

    protected Canvas? _mCanvas { get; private set; }

    /// <summary>Placing the stick does not need it: a canvas fills the view with or without a camera.</summary>
    protected Camera? _mCamera { get; private set; }

    /// <summary>
    /// Moves the callbacks from the old stick to the new one. OnCreate passes the stick already in
    /// the field: removing a handler that was not added does nothing, and removing before adding
    /// keeps it from being called twice.
    /// </summary>
    public void SetMainJoyStick(Joystick joystick)
    {
        if (_mJoyStick is not null)
        {
            _mJoyStick.OnPointerUpCallBack -= OnPointerUpCallback;
            _mJoyStick.OnPointerDownCallBack -= OnPointerDownCallback;
            _mJoyStick.OnDragCallBack -= OnDragCallback;
        }

        _mJoyStick = joystick;
        JoyStickRect = joystick.Rect;
        _mCamera = Camera.Main;
        eventSystem = Host.Current.Pointers;
        _mCanvas = GetComponentInParents<Canvas>();
        joystick.OnPointerUpCallBack += OnPointerUpCallback;
        joystick.OnPointerDownCallBack += OnPointerDownCallback;
        joystick.OnDragCallBack += OnDragCallback;
        // Runs once the rectangle, camera, router and canvas are filled in, so an override can use
        // them, but before the stick's own SetUp.
        Init();
        joystick.SetUp();
        joystick.SceneObject.SetActive(!disableWhenNotUse);
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        OnStartTouch?.Invoke();
        JoyStickParent.TryScreenToLocal(pointer.Position, out Vector2 point);
        JoyStickRect.AnchoredPosition = point;
        // The stick measures the pointer against its background, so it has to be moved before it
        // gets the press.
        _mJoyStick.OnPointerDown(pointer);
        _mJoyStick.SceneObject.SetActive(true);
        tutorial?.SetActive(false);
    }

    public virtual void OnDrag(PointerEvent pointer) => _mJoyStick.OnDrag(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => ReleaseStick(pointer);

    protected virtual void Init() { }

    protected virtual void OnPointerUpCallback() { }

    protected virtual void OnPointerDownCallback() { }

    protected virtual void OnDragCallback() { }

    protected override void OnCreate()
    {
        // Comes before SetMainJoyStick, whose Init hook may read it.
        JoyStickParent = Rect;
        SetMainJoyStick(_mJoyStick);
        moveInput = Input.FindAction("Move");
    }

    protected override void OnFrame()
    {
        Vector2 move = moveInput?.Value.Normalized ?? Vector2.Zero;
        // The action takes precedence when it gives a direction. Without an action the zero vector
        // falls below the limit, and the stick's Direction is sent.
        OnChangeMoveInput?.Invoke(move.LengthSquared() < IdleLengthSquared ? _mJoyStick.Direction : move);
    }

    protected override void OnDisable() => ReleaseStick(default);

    /// <summary>
    /// Runs on gaining focus as well as on losing it, so a held stick does not keep its input
    /// across the change. Unlike OnDisable it goes through the virtual OnPointerUp, so an override
    /// sees this release too.
    /// </summary>
    protected override void OnAppFocus(bool hasFocus) => OnPointerUp(default);

    protected override void OnAppPause(bool isPaused) => OnPointerUp(default);

    private void ReleaseStick(PointerEvent pointer)
    {
        _mJoyStick.OnPointerUp(pointer);
        _mJoyStick.SceneObject.SetActive(!disableWhenNotUse);
    }
}
