namespace Brellum.Engine;

/// <summary>The eye that the world is drawn through. It looks along its Z axis and fills the window.</summary>
public sealed class Camera : Component
{
    /// <summary>The running camera that was enabled first.</summary>
    public static Camera? Main => Host.Current.Graphics.MainCamera;

    /// <summary>The angle from the bottom of the view to its top, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60f;

    [Authored] public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    [Authored] public float OrthographicSize { get; set; } = 5f;

    /// <summary>Width over height.</summary>
    public float Aspect => App.Display.Size.X / App.Display.Size.Y;

    public Viewpoint Viewpoint =>
        new(Transform.Position, Transform.Rotation, FieldOfView, Aspect, IsOrthographic ? OrthographicSize : null);

    /// <summary>X and Y run from 0 to 1 across the view, from its lower left corner; Z is the depth in front of the camera.</summary>
    public Vector3 ToViewportPoint(Vector3 worldPoint) => Viewpoint.ToViewportPoint(worldPoint);

    /// <summary>As <see cref="ToViewportPoint"/>, with X and Y in pixels.</summary>
    public Vector3 ToScreenPoint(Vector3 worldPoint) => ToViewportPoint(worldPoint) * new Vector3(App.Display.Size, 1f);

    protected override void OnEnable() => Host.Current.Graphics.Cameras.Add(this);

    protected override void OnDisable() => Host.Current.Graphics.Cameras.Remove(this);
}
