namespace Brellum.Engine;

/// <summary>
/// A corner of a triangle. A pixel is <c>clamp(texel * Ramp.X + Ramp.Y) * Color</c>, all premultiplied: a ramp of (1, 0)
/// shows a picture as it is, and a steep one cuts a letter out of its distance field, so one shader draws both.
/// </summary>
public readonly record struct UiVertex(Vector3 Position, Vector2 Uv, Vector2 Ramp, Vector4 Color);
