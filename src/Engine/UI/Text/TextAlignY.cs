namespace Brellum.Engine;

/// <summary>How high a text sits in its rectangle.</summary>
public enum TextAlignY
{
    Top,
    Middle,
    Bottom,
}
