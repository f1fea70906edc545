namespace Brellum.Engine;

/// <summary>The window as the game sees it. The platform writes what it is and reads what the game wishes for.</summary>
public sealed class Display
{
    public const int NeverSleep = -1;

    /// <summary>The size in pixels; never less than one each way.</summary>
    public Vector2 Size { get; set => field = Vector2.Max(value, Vector2.One); } = new(1280f, 720f);

    /// <summary>Pixels along the left, bottom, right and top edge that something covers.</summary>
    public Vector4 Insets { get; set; }

    public Rect SafeArea => new(new Vector2(Insets.X, Insets.Y), Size - new Vector2(Insets.Z, Insets.W));

    public int RefreshRate { get; set; } = 60;

    /// <summary>The most frames a second that the game wants; 0 leaves it to the platform.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Idle seconds after which the screen may go dark, or <see cref="NeverSleep"/>; 0 leaves it to the platform.</summary>
    public int SleepTimeout { get; set; }
}
