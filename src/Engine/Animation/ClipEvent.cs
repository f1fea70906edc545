namespace Brellum.Engine;

/// <summary>A moment of a clip at which the components on its controller's object hear a text.</summary>
public sealed class ClipEvent
{
    /// <summary>Seconds into the clip, from 0 to its length.</summary>
    [Authored] public float At { get; private set; }

    [Authored] public string Text { get; private set; } = "";
}
